namespace SoundForge;

/// <summary>
/// A calm 20 s background loop: four soft pad chords (Dmaj7, Bm7, Gmaj7, A6sus4), 3 s each at full
/// level with 2 s cross-fades, plus a faint breath of filtered noise. It loops without a seam
/// because everything in it repeats exactly every 20 s: each partial makes a whole number of cycles
/// in that time (frequencies are rounded to multiples of 0.05 Hz), the chord cross-fades and the
/// slow swells are periodic in it too, and the noise is filtered around the circle. There are no
/// fades at the ends.
/// </summary>
public static class AmbientLoop
{
    public const double Length = 20.0;
    private const double ChordSpacing = Length / 4;
    private const double Hold = 1.5;
    private const double Crossfade = 2.0;
    private const int Harmonics = 5;
    private const double Chorus = 0.15;
    private const double ChorusLevel = 0.6;

    private static readonly double[][] Chords =
    [
        [146.83, 220.00, 369.99, 554.37],
        [123.47, 185.00, 293.66, 440.00],
        [98.00, 146.83, 246.94, 369.99],
        [110.00, 164.81, 293.66, 493.88],
    ];

    public static float[] Render(int rate)
    {
        var samples = new float[(int)Math.Round(rate * Length)];
        var phases = new Noise(0xA3B1u);
        for (var c = 0; c < Chords.Length; c++)
            for (var n = 0; n < Chords[c].Length; n++)
                AddNote(samples, rate, c, n, Periodic(Chords[c][n]), phases);
        AddBreath(samples, rate);
        return Signal.Normalize(samples, -6);
    }

    /// <summary>The nearest frequency that makes a whole number of cycles in the loop.</summary>
    public static double Periodic(double frequency) => Math.Round(frequency * Length) / Length;

    /// <summary>1 while the chord holds, 0 while others hold, cos² across fades: weights sum to 1 everywhere.</summary>
    public static double ChordWeight(int chord, double t)
    {
        var d = Math.Abs(Wrap(t - chord * ChordSpacing));
        if (d <= Hold) return 1;
        if (d >= Hold + Crossfade) return 0;
        var c = Math.Cos(Math.PI / 2 * (d - Hold) / Crossfade);
        return c * c;
    }

    private static double Wrap(double t) => t - Length * Math.Floor(t / Length + 0.5);

    private static void AddNote(float[] samples, int rate, int chord, int note, double f, Noise phases)
    {
        var noteLevel = 0.32 / (1 + 0.25 * note);
        for (var h = 1; h <= Harmonics; h++)
        {
            var level = noteLevel / Math.Pow(h, 1.7);
            var swells = 1 + (note + h) % 3;
            var phaseA = Math.PI * (phases.Next() + 1);
            var phaseB = Math.PI * (phases.Next() + 1);
            for (var i = 0; i < samples.Length; i++)
            {
                var t = i / (double)rate;
                var weight = ChordWeight(chord, t);
                if (weight == 0) continue;
                var swell = 1 + 0.25 * Signal.Sine(swells / Length, t, phaseA);
                var tone = Signal.Sine(h * f, t, phaseA) + ChorusLevel * Signal.Sine(h * (f + Chorus), t, phaseB);
                samples[i] += (float)(weight * level * swell * tone);
            }
        }
    }

    /// <summary>Low-passed noise whose filter runs twice round the loop, so its end state meets its start.</summary>
    private static void AddBreath(float[] samples, int rate)
    {
        var noise = new Noise(0xB4EA7u);
        var source = new float[samples.Length];
        for (var i = 0; i < source.Length; i++) source[i] = noise.Next();
        var filter = new ResonantFilter(rate, 0.7);
        for (var lap = 0; lap < 2; lap++)
            for (var i = 0; i < samples.Length; i++)
            {
                filter.Process(source[i], 600);
                if (lap == 1) samples[i] += (float)(0.02 * filter.Low * (1.2 + Signal.Sine(2 / Length, i / (double)rate)));
            }
    }
}
