using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>A press plays the clip once when sound is on, and gives the light impact when haptics are on.</summary>
public sealed class PlaySingleSoundButton : Behaviour
{
    public AudioClipAsset? sound;
    public float volume = 1f;

    protected override void OnPointerPress()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1 && sound is not null) GetComponent<AudioSource>()?.PlayOneShot(sound, volume);
        if (prefs.GetInt(PrefKeys.HapticEnabled) == 1) World.Haptics.Play(HapticPatterns.ImpactLight);
    }
}
