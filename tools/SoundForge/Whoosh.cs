namespace SoundForge;

/// <summary>
/// A soft swish of air for a turning dial: noise through a broad band-pass whose centre sweeps from
/// 450 Hz up to 1.8 kHz and back over 0.45 s, under a bell-shaped swell.
/// </summary>
public static class Whoosh
{
    private const double Length = 0.45;

    public static float[] Render(int rate)
    {
        var samples = new float[(int)(rate * Length)];
        var noise = new Noise(0x5C15Du);
        var band = new ResonantFilter(rate, 1.2);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var sweep = Math.Sin(Math.PI * t / Length);
            band.Process(noise.Next(), 450 + 1350 * sweep * sweep);
            samples[i] = (float)(band.Band * Math.Pow(sweep, 3));
        }
        return Signal.Normalize(samples, -9);
    }
}
