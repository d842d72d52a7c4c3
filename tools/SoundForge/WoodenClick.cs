namespace SoundForge;

/// <summary>
/// A soft wooden tick for items handed over: two damped wood modes (1.72 and 2.96 kHz), a faint high
/// partial and a 3 ms band of noise for the contact, a sub-millisecond rise and a 6.5 ms exponential
/// decay. It plays often, at half volume, so it peaks well below full scale.
/// </summary>
public static class WoodenClick
{
    private const double Length = 0.036;

    public static float[] Render(int rate)
    {
        var samples = new float[(int)(rate * Length)];
        var noise = new Noise(0xC11C4u);
        var contact = new ResonantFilter(rate, 1.5);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            contact.Process(noise.Next(), 2600);
            var body = 0.7 * Signal.Sine(1720, t) + 0.3 * Signal.Sine(2960, t, 0.5) * Math.Exp(-t / 0.004);
            var high = 0.12 * Signal.Sine(5300, t, 1.1) * Math.Exp(-t / 0.0025);
            var tone = Signal.Rise(t, 0.0008) * Math.Exp(-t / 0.0065) * (body + high);
            var tap = 0.35 * contact.Band * Signal.Rise(t, 0.0004) * Math.Exp(-t / 0.003);
            samples[i] = (float)((tone + tap) * Signal.Fall(t, Length, 0.006));
        }
        return Signal.Normalize(samples, -8);
    }
}
