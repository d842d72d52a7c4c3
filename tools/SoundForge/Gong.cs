namespace SoundForge;

/// <summary>
/// A warm gong for a solved level: eight inharmonic partials over 196 Hz (a low hum, the strike tone,
/// a minor third, a fifth, the octave and higher bell partials), each a pair of sines a fraction of a
/// hertz apart so it beats slowly, the higher ones dying faster; a 15 ms rise with a soft mallet
/// thump; peak at -3 dBFS and a gentle fade to silence at 3.6 s.
/// </summary>
public static class Gong
{
    private const double Length = 3.6;
    private const double Fundamental = 196.0;

    private static readonly (double Ratio, double Level, double Decay, double Beat)[] Partials =
    [
        (0.5, 0.45, 1.30, 0.35),
        (1.0, 1.00, 1.00, 0.60),
        (1.19, 0.40, 0.75, 0.90),
        (1.505, 0.35, 0.62, 1.10),
        (2.0, 0.42, 0.55, 0.70),
        (2.51, 0.20, 0.38, 1.40),
        (2.99, 0.14, 0.30, 1.70),
        (4.07, 0.07, 0.20, 2.10),
    ];

    public static float[] Render(int rate)
    {
        var samples = new float[(int)(rate * Length)];
        var noise = new Noise(0x60A6u);
        var mallet = new ResonantFilter(rate, 0.8);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var ring = 0.0;
            for (var p = 0; p < Partials.Length; p++)
            {
                var (ratio, level, decay, beat) = Partials[p];
                var f = Fundamental * ratio;
                var pair = Signal.Sine(f, t, p) + 0.35 * Signal.Sine(f + beat, t, 2.0 * p);
                ring += level * Math.Exp(-t / decay) * pair;
            }
            mallet.Process(noise.Next(), 180);
            var thump = 0.6 * mallet.Low * Math.Exp(-t / 0.025);
            samples[i] = (float)((Signal.Rise(t, 0.015) * ring + thump) * Signal.Fall(t, Length, 0.5));
        }
        return Signal.Normalize(samples, -3);
    }
}
