namespace Render.Tests.Audio;

/// <summary>How hard a loop jumps where its end runs back into its start.</summary>
public static class LoopSeam
{
    /// <summary>Steps on each side of the seam that set what a typical step is there: 10 ms at 22.05 kHz.</summary>
    private const int Neighbourhood = 220;

    /// <summary>
    /// The jump from the last sample to the first, divided by the mean step between neighbouring samples
    /// around the seam. A seamless loop stays near 1 (a sine's steepest step is 1.57 times its mean); a
    /// click stands far above it.
    /// </summary>
    public static double Ratio(short[] loop)
    {
        var steps = 0.0;
        for (var i = 0; i < Neighbourhood; i++)
        {
            steps += Math.Abs(loop[i + 1] - loop[i]);
            steps += Math.Abs(loop[^(i + 1)] - loop[^(i + 2)]);
        }
        var typical = steps / (2 * Neighbourhood);
        return Math.Abs(loop[0] - loop[^1]) / Math.Max(typical, 1);
    }
}
