using Engine;

namespace Game.Shell;

/// <summary>
/// Plays its clip through its object's audio source when a flag is raised (<see cref="play"/>, set by an
/// animated property or by scene data) or when an animation event calls one of its operations. It does
/// not consult the sound setting; the source's own mute applies.
/// </summary>
public sealed class PlaySoundScript : Behaviour
{
    public AudioClipAsset? sound;
    public float volume = 1f;
    public bool oncePlayed;
    public bool play;

    protected override void OnTick()
    {
        if (!play) return;
        GetComponent<AudioSource>()?.PlayOneShot(sound, volume);
        play = false;
    }

    /// <summary>Plays the clip at <see cref="volume"/> the first time it is called; later calls do nothing.</summary>
    public void playSoundOnce()
    {
        if (oncePlayed) return;
        GetComponent<AudioSource>()?.PlayOneShot(sound, volume);
        oncePlayed = true;
    }

    /// <summary>Plays the clip at its full volume, whatever <see cref="volume"/> says.</summary>
    public void playSound() => GetComponent<AudioSource>()?.PlayOneShot(sound, 1f);
}
