namespace SoundForge;

/// <summary>
/// The low hum of a clockwork out of true, looped under a level while its planet is away from home: a
/// soft fundamental at 98 Hz with a fifth and an octave, each a pair of sines a quarter hertz apart so
/// the hum beats slowly. Every frequency is a whole number of quarter hertz, so each partial makes a
/// whole number of cycles in the 4 s loop and the end runs into the start without a seam.
/// </summary>
public static class OrreryHum
{
    public const double Length = 4.0;

    // Each partial starts at a phase of its own, so no instant (the seam included) has them all rising at once.
    private static readonly (double Frequency, double Level, double Phase)[] Partials = [(98, 1.0, 0.4), (147, 0.45, 2.1), (196, 0.3, 4.0), (294, 0.12, 5.3)];

    public static float[] Render(int rate)
    {
        var samples = new float[(int)Math.Round(rate * Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var v = 0.0;
            foreach (var (f, level, phase) in Partials)
                v += level * (Signal.Sine(f, t, phase) + 0.7 * Signal.Sine(f + 0.25, t, phase + 1.3));
            samples[i] = (float)v;
        }
        return Signal.Normalize(samples, -12);
    }
}
