using Engine;

namespace Game.Core;

/// <summary>
/// How a moving control clicks and vibrates. Each kind of feedback keeps a timer and an accumulator of
/// motion; the motion of a tick is the change of progress weighed by the frame's delta time and by 5000, so
/// at 60 ticks a second a steady 0.02 progress per tick adds about 1.67. Both need the control's click clip;
/// the vibration also needs an unmuted audio source, so a silenced control does not vibrate either.
/// </summary>
public static class MotionFeedback
{
    /// <summary>Weight of a change of progress in the accumulators.</summary>
    public const float MotionWeight = 5000f;

    /// <summary>Volume of the click, relative to the audio source.</summary>
    public const float ClickVolume = 0.5f;

    /// <summary>The motion a tick adds to the accumulators, from the progress at the end of the previous tick to this one.</summary>
    public static float Motion(float dt, float previous, float current) => dt * ((previous - current) * MotionWeight);

    /// <summary>
    /// Advances one kind of feedback by a tick: the timer by dt, the accumulator by the motion. The feedback
    /// is due when the accumulator has passed the threshold either way, at least the minimum interval has
    /// gone by and the control is not at its rest point; then both restart from 0, whether or not anything
    /// is played.
    /// </summary>
    public static bool Due(ref float timer, ref float trigger, float dt, float motion, float threshold, float minInterval, bool atRest)
    {
        timer += dt;
        trigger += motion;
        if (!(MathF.Abs(trigger) > threshold && timer >= minInterval && !atRest)) return false;
        timer = 0f;
        trigger = 0f;
        return true;
    }

    /// <summary>Plays the click once on the source, when the player's sound is on; a muted source is still asked.</summary>
    public static void Click(IPreferenceStore preferences, AudioSource? source, AudioClipAsset? clip)
    {
        if (preferences.GetInt(PrefKeys.SoundEnabled) != 1 || clip is null) return;
        source?.PlayOneShot(clip, ClickVolume);
    }

    /// <summary>True when a control may vibrate: the player's haptics are on, it has a click clip and an unmuted source.</summary>
    public static bool HapticsAllowed(IPreferenceStore preferences, AudioSource? source, AudioClipAsset? clip) =>
        preferences.GetInt(PrefKeys.HapticEnabled) == 1 && clip is not null && source is { Mute: false };
}
