using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// What every completion detector does alike: the bloom pulse after completion, the completion box and
/// the menu button's fade, and the gong.
/// </summary>
public static class CompletionEffects
{
    /// <summary>
    /// One tick of the bloom pulse: the threshold falls by delta / <paramref name="speed"/> until it reaches
    /// <paramref name="peak"/>, then rises back to <paramref name="rest"/> exactly, which ends the pulse.
    /// </summary>
    public static void BloomStep(BloomEffect? bloom, ref bool firstStage, ref bool running, float peak, float rest, float speed, float deltaTime)
    {
        // Without a bloom effect there is nothing to pulse.
        if (bloom is null) return;
        if (speed <= 0f)
        {
            // A pulse of no duration: the threshold is simply back at rest.
            firstStage = false;
            bloom.Threshold = rest;
            running = false;
            return;
        }
        var step = deltaTime / speed;
        if (firstStage && bloom.Threshold > peak)
        {
            bloom.Threshold -= step;
            return;
        }
        firstStage = false;
        if (bloom.Threshold < rest) bloom.Threshold += step;
        else
        {
            bloom.Threshold = rest;
            running = false;
        }
    }

    /// <summary>Plays the completion box, fades the menu button and raises the detector's own animator flag "bloom".</summary>
    public static void Show(Behaviour detector, SceneObject? completeBox, SceneObject? menuButton)
    {
        completeBox?.GetComponent<Animator>()?.SetBool("play", true);
        if (menuButton?.GetComponent<IFade>() is { } menuFade) menuFade.isActive = false;
        detector.GetComponent<Animator>()?.SetBool("bloom", true);
    }

    /// <summary>Sounds the gong once on the detector's audio source, when sound is on.</summary>
    public static void PlayGong(Behaviour detector, AudioClipAsset? gong, float volume, ref bool played)
    {
        if (detector.World.Preferences.GetInt(PrefKeys.SoundEnabled) != 1 || played || gong is null) return;
        if (detector.GetComponent<AudioSource>() is not { } source) return;
        source.PlayOneShot(gong, volume);
        played = true;
    }
}
