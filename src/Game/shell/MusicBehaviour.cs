using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The volume of a looping source, the background music above all: every frame it fades the source out
/// or in by a fixed step (<see cref="fadeSpeed"/> per frame, not per second) according to the sound and
/// music toggles and to mute and stop requests. A fade-out that runs finishes before a fade-in begins.
/// A delay (<see cref="timerThreshold"/>) holds the volume where it is until it has passed.
/// </summary>
public sealed class MusicBehaviour : Behaviour
{
    public AudioSource? aSource;
    public bool fadeOut;
    public bool fadeIn;
    public float fadeSpeed = 0.01f;
    public bool useSourceVolume = true;
    public float defaultVolume;
    public bool stopMusic;
    public bool muted;
    public float timer;
    public float timerThreshold;
    // Scenes may set firstInit; the fades do not read it.
    public bool firstInit = true;
    public SoundMenuButton? soundMenuButton;
    public MusicMenuButton? musicMenuButton;
    public bool isMusic = true;

    protected override void OnStart()
    {
        aSource = GetComponent<AudioSource>();
        if (useSourceVolume && aSource is not null) defaultVolume = aSource.Volume;
        soundMenuButton = World.FindFirst<SoundMenuButton>();
        musicMenuButton = World.FindFirst<MusicMenuButton>();
    }

    protected override void OnTick()
    {
        if (!SoundOn || muted || (isMusic && !MusicOn)) fadeOut = true;
        else fadeIn = true;

        if (timerThreshold > 0f) timer += Time.DeltaTime;
        if (timer > timerThreshold)
        {
            timer = 0f;
            timerThreshold = 0f;
        }
        else if (timer != 0f) return;

        if (aSource is null) return;
        if (fadeOut)
        {
            aSource.Volume -= fadeSpeed;
            if (aSource.Volume == 0f) fadeOut = false;
        }
        else if (fadeIn && SoundOn && (!isMusic || MusicOn))
        {
            aSource.Volume = Math.Clamp(aSource.Volume + fadeSpeed, 0f, defaultVolume);
            if (aSource.Volume == defaultVolume) fadeIn = false;
        }
        if (stopMusic && aSource.Volume == 0f)
        {
            aSource.Stop();
            aSource.Volume = defaultVolume;
            stopMusic = false;
        }
    }

    /// <summary>Starts the source from silence and fades it in.</summary>
    public void PlayMusic()
    {
        if (aSource is null) return;
        aSource.Volume = 0f;
        fadeIn = true;
        stopMusic = false;
        aSource.Play();
    }

    /// <summary>
    /// <paramref name="condition"/> true fades out and keeps the source muted, false fades it in, at
    /// <paramref name="fadespeed"/> per frame; a <paramref name="delay"/> above 0 postpones the fade by
    /// that many seconds.
    /// </summary>
    public void Mute(bool condition, float fadespeed, float delay)
    {
        fadeOut = muted = condition;
        fadeIn = !condition;
        fadeSpeed = fadespeed;
        if (delay > 0f) timerThreshold = delay;
    }

    /// <summary>Fades out, then stops the source and gives it back its full volume for the next play.</summary>
    public void StopMusic()
    {
        stopMusic = true;
        fadeOut = true;
    }

    // Without the toggle in the scene the stored choice counts; a choice never made counts as on.
    private bool SoundOn => soundMenuButton ? soundMenuButton!.soundEnabled : StoredOn(PrefKeys.SoundEnabled);

    private bool MusicOn => musicMenuButton ? musicMenuButton!.musicEnabled : StoredOn(PrefKeys.MusicEnabled);

    private bool StoredOn(string key) => !World.Preferences.HasKey(key) || World.Preferences.GetInt(key) == 1;
}
