namespace SoundForge;

/// <summary>Small sample-buffer helpers shared by the sounds.</summary>
public static class Signal
{
    public static double FromDecibels(double db) => Math.Pow(10.0, db / 20.0);

    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(Math.Abs);

    /// <summary>Scales the buffer so its loudest sample sits at the given level below full scale.</summary>
    public static float[] Normalize(float[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0f) return samples;
        var gain = (float)(FromDecibels(peakDb) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>0 at the start, 1 after <paramref name="seconds"/>, along half a cosine (no corner to click on).</summary>
    public static double Rise(double t, double seconds) =>
        t >= seconds ? 1.0 : t <= 0 ? 0.0 : 0.5 - 0.5 * Math.Cos(Math.PI * t / seconds);

    /// <summary>1 until <paramref name="seconds"/> before the end, then down to exactly 0 on the last sample.</summary>
    public static double Fall(double t, double length, double seconds) => Rise(length - t, seconds);

    public static double Sine(double frequency, double t, double phase = 0) =>
        Math.Sin(2 * Math.PI * frequency * t + phase);
}
