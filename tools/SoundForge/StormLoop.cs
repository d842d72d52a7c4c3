namespace SoundForge;

/// <summary>
/// The storm over Cloudburst: a steady hiss of rain (noise through two broad band-passes, around 2.4 kHz
/// and 700 Hz, with a slow swell) and two rolls of thunder (noise through a low-pass near 110 Hz, one
/// near with a quick rise, one distant and softer). The last half second is cross-faded into the first,
/// so the 8 s loop runs into its start without a seam.
/// </summary>
public static class StormLoop
{
    public const double Length = 8.0;
    private const double Overlap = 0.5;

    private static readonly (double Start, double Rise, double Decay, double Level)[] Rolls = [(1.2, 0.04, 0.9, 1.0), (4.9, 0.3, 1.4, 0.55)];

    public static float[] Render(int rate)
    {
        var n = (int)Math.Round(rate * Length);
        var f = (int)Math.Round(rate * Overlap);
        var raw = Raw(rate, n + f);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            if (i >= f)
            {
                samples[i] = raw[i];
                continue;
            }
            // Equal-power fade: the tail of the long render carries the start until it has faded.
            var w = Math.Sin(0.5 * Math.PI * i / f);
            samples[i] = (float)(raw[i] * w + raw[n + i] * Math.Sqrt(1 - w * w));
        }
        return Signal.Normalize(samples, -9);
    }

    private static float[] Raw(int rate, int count)
    {
        var samples = new float[count];
        var rain = new Noise(0x7A1Fu);
        var thunder = new Noise(0x3B5Du);
        var high = new ResonantFilter(rate, 0.7);
        var mid = new ResonantFilter(rate, 0.8);
        var low = new ResonantFilter(rate, 0.9);
        var lower = new ResonantFilter(rate, 0.9);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var drops = rain.Next();
            high.Process(drops, 2400);
            mid.Process(drops, 700);
            var swell = 0.85 + 0.15 * Math.Sin(2 * Math.PI * t / Length);
            var hiss = (0.55 * high.Band + 0.35 * mid.Band) * swell;
            low.Process(thunder.Next(), 110);
            lower.Process(low.Low, 70);
            samples[i] = (float)(0.35 * hiss + 2.2 * lower.Low * Rumble(t % Length));
        }
        return samples;
    }

    /// <summary>How loud the thunder is at a time in the loop: each roll rises and dies away.</summary>
    private static double Rumble(double t)
    {
        var level = 0.0;
        foreach (var (start, rise, decay, roll) in Rolls)
        {
            if (t < start) continue;
            var s = t - start;
            level += roll * Math.Min(1.0, s / rise) * Math.Exp(-s / decay) * (0.75 + 0.25 * Math.Sin(9.0 * s));
        }
        return level;
    }
}
