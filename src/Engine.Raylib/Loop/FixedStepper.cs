namespace Engine.Desktop;

/// <summary>
/// Turns measured real time into a whole number of fixed simulation steps. Time left over waits for
/// the next frame; after a long stall (a dragged window, a debugger) at most <see cref="MaxStepsPerFrame"/>
/// steps run and the rest is dropped, so the game slows down instead of spiralling.
/// </summary>
public sealed class FixedStepper
{
    public const int MaxStepsPerFrame = 4;

    private double _accumulated;

    /// <summary>The step for a target frame rate (clamped to 10..240 frames per second).</summary>
    public static float StepFor(int targetFrameRate) => 1f / Math.Clamp(targetFrameRate, 10, 240);

    /// <summary>Adds real seconds and returns how many steps of <paramref name="step"/> seconds are due now.</summary>
    public int Advance(double realSeconds, float step)
    {
        _accumulated += Math.Max(0, realSeconds);
        var steps = (int)Math.Floor(_accumulated / step + 1e-6);
        if (steps > MaxStepsPerFrame)
        {
            _accumulated = 0;
            return MaxStepsPerFrame;
        }
        _accumulated = Math.Max(0, _accumulated - steps * step);
        return steps;
    }
}
