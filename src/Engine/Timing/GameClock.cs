namespace Engine;

/// <summary>
/// The world's time. The host advances it once per frame: the desktop host with measured time, the
/// headless host with a fixed step. Nothing in the engine or the game reads the wall clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of scaled time since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Frames completed since the world started; 0 during the first frame.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame rate the game asks the host for; the host decides how to honour it.</summary>
    public int TargetFrameRate { get; set; } = 30;

    internal void BeginFrame(float unscaledDelta, bool firstFrame)
    {
        if (!firstFrame) FrameCount++;
        UnscaledDeltaTime = MathF.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }
}
