namespace SoundForge;

/// <summary>
/// A brief tap for menu buttons: a rounded tone gliding from 1.25 kHz down to 900 Hz over 25 ms with a
/// 5 ms decay, plus a short bright tick of noise at the touch.
/// </summary>
public static class MenuTap
{
    private const double Length = 0.028;

    public static float[] Render(int rate)
    {
        var samples = new float[(int)(rate * Length)];
        var noise = new Noise(0x7A9u);
        var tick = new ResonantFilter(rate, 2.0);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var frequency = 900 + 350 * Math.Exp(-t / 0.006);
            phase += 2 * Math.PI * frequency / rate;
            tick.Process(noise.Next(), 4200);
            var tone = Math.Sin(phase) + 0.2 * Math.Sin(2 * phase);
            var level = Signal.Rise(t, 0.001) * Math.Exp(-t / 0.005);
            var touch = 0.25 * tick.Band * Signal.Rise(t, 0.0004) * Math.Exp(-t / 0.0015);
            samples[i] = (float)((level * tone + touch) * Signal.Fall(t, Length, 0.005));
        }
        return Signal.Normalize(samples, -8);
    }
}
