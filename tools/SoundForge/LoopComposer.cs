namespace SoundForge;

/// <summary>
/// Renders a <see cref="MusicPiece"/> as a loop that joins its end to its start without a seam. The
/// buffer is a circle: a note that rings past the end goes on at the start, the pad's cross-fades are
/// periodic in the loop's length, and the reverb runs twice round the circle so its tail at the end
/// meets its own start. Three voices: a soft pad holding the bar's chord (four notes, a few harmonics,
/// slightly detuned twins), a low bass note at each bar, and a sparse plucked line over the chord tones,
/// chosen by the piece's seed.
/// </summary>
public static class LoopComposer
{
    private const double PadCrossfade = 1.2;

    /// <summary>
    /// The file starts this long before the first downbeat, so its seam lies in sustained sound rather
    /// than on the attacks of a bar's first notes.
    /// </summary>
    private const double Lead = 0.3;
    private const double PeakDb = -9;

    public static float[] Render(MusicPiece piece, int rate)
    {
        var n = (int)Math.Round(piece.Length * rate);
        var dry = new float[n];
        var choice = new Noise(piece.Seed);
        for (var bar = 0; bar < piece.Progression.Length; bar++)
        {
            var root = piece.Progression[bar];
            int[] chord = [root, root + 2, root + 4, root + 6];
            AddPad(dry, rate, piece, bar, chord, choice);
            AddBass(dry, rate, piece, bar, piece.Note(root) - 24);
            AddLine(dry, rate, piece, bar, chord, choice);
        }
        var wet = Reverb(dry, rate);
        var lead = (int)(Lead * rate);
        var mixed = new float[n];
        for (var i = 0; i < n; i++)
        {
            var from = (i - lead + n) % n;
            mixed[i] = 0.72f * dry[from] + 0.55f * wet[from];
        }
        return Signal.Normalize(mixed, PeakDb);
    }

    /// <summary>Adds a sample at a position on the circle.</summary>
    private static void Add(float[] buffer, long index, double value) => buffer[(int)(index % buffer.Length)] += (float)value;

    private static void AddPad(float[] buffer, int rate, MusicPiece piece, int bar, int[] chord, Noise choice)
    {
        var start = bar * piece.BarSeconds;
        var length = piece.BarSeconds + 2 * PadCrossfade;
        var from = (long)Math.Round((start - PadCrossfade + piece.Length) * rate);
        var count = (int)(length * rate);
        for (var k = 0; k < chord.Length; k++)
        {
            var f = MusicPiece.Frequency(piece.Note(chord[k]) - 12);
            var level = 0.16 / (1 + 0.3 * k);
            var phase = Math.PI * (choice.Next() + 1);
            for (var h = 1; h <= 4; h++)
            {
                var hl = level * Math.Pow(piece.PadBrightness, h - 1);
                for (var i = 0; i < count; i++)
                {
                    var t = i / (double)rate;
                    // cos² in and out over the cross-fade: neighbouring bars' envelopes sum to 1.
                    var env = t < 2 * PadCrossfade ? Sq(Math.Sin(Math.PI / 2 * t / (2 * PadCrossfade)))
                        : t > length - 2 * PadCrossfade ? Sq(Math.Sin(Math.PI / 2 * (length - t) / (2 * PadCrossfade))) : 1;
                    var tone = Math.Sin(2 * Math.PI * h * f * t + phase) + 0.5 * Math.Sin(2 * Math.PI * h * (f + 0.21) * t + 2 * phase);
                    Add(buffer, from + i, env * hl * tone);
                }
            }
        }
    }

    private static void AddBass(float[] buffer, int rate, MusicPiece piece, int bar, int midi)
    {
        var f = MusicPiece.Frequency(midi);
        var from = (long)Math.Round(bar * piece.BarSeconds * rate);
        var count = (int)(piece.BarSeconds * 1.4 * rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var env = Signal.Rise(t, 0.08) * Math.Exp(-t / (piece.BarSeconds * 0.5));
            Add(buffer, from + i, 0.22 * env * (Math.Sin(2 * Math.PI * f * t) + 0.25 * Math.Sin(4 * Math.PI * f * t)));
        }
    }

    /// <summary>Eighth notes where the seed says so, each a chord tone (or its neighbour above) in the line's octave.</summary>
    private static void AddLine(float[] buffer, int rate, MusicPiece piece, int bar, int[] chord, Noise choice)
    {
        var eighth = piece.BarSeconds / 8;
        for (var slot = 0; slot < 8; slot++)
        {
            var dice = (choice.Next() + 1) / 2;
            var pick = (int)((choice.Next() + 1) / 2 * 3.999);
            var passing = choice.Next() > 0.7f ? 1 : 0;
            var onBeat = slot % 2 == 0;
            if (dice > piece.PluckDensity * (onBeat ? 1.3 : 0.6)) continue;
            var midi = piece.Note(chord[pick] + passing) + 12 * piece.PluckOctave;
            Pluck(buffer, rate, (bar * 8 + slot) * eighth, MusicPiece.Frequency(midi), piece.PluckDecay, onBeat ? 0.16 : 0.11);
        }
    }

    private static void Pluck(float[] buffer, int rate, double at, double f, double decay, double level)
    {
        var from = (long)Math.Round(at * rate);
        var count = (int)(decay * 5 * rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var env = Signal.Rise(t, 0.006) * Math.Exp(-t / decay);
            var tone = Math.Sin(2 * Math.PI * f * t) + 0.35 * Math.Sin(4 * Math.PI * f * t) * Math.Exp(-t / (decay * 0.3))
                + 0.12 * Math.Sin(6 * Math.PI * f * t) * Math.Exp(-t / (decay * 0.15));
            Add(buffer, from + i, level * env * tone);
        }
    }

    /// <summary>
    /// A small room: four feedback combs in parallel, then two all-passes, run twice round the circle; the
    /// second lap is kept, so the reverb's state at the loop's end is the state its start continues from.
    /// </summary>
    private static float[] Reverb(float[] dry, int rate)
    {
        int[] combs = [(int)(0.0297 * rate), (int)(0.0371 * rate), (int)(0.0411 * rate), (int)(0.0437 * rate)];
        int[] passes = [(int)(0.005 * rate), (int)(0.0017 * rate)];
        var combLines = combs.Select(d => new float[d]).ToArray();
        var passLines = passes.Select(d => new float[d]).ToArray();
        var combAt = new int[combs.Length];
        var passAt = new int[passes.Length];
        var low = new float[combs.Length];
        var wet = new float[dry.Length];
        for (var lap = 0; lap < 2; lap++)
            for (var i = 0; i < dry.Length; i++)
            {
                var input = dry[i] * 0.25f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combLines[c];
                    var y = line[combAt[c]];
                    low[c] = y * 0.6f + low[c] * 0.4f;
                    line[combAt[c]] = input + low[c] * 0.84f;
                    combAt[c] = (combAt[c] + 1) % line.Length;
                    sum += y;
                }
                for (var a = 0; a < passes.Length; a++)
                {
                    var line = passLines[a];
                    var delayed = line[passAt[a]];
                    var y = -sum + delayed;
                    line[passAt[a]] = sum + delayed * 0.5f;
                    passAt[a] = (passAt[a] + 1) % line.Length;
                    sum = y;
                }
                if (lap == 1) wet[i] = sum;
            }
        return wet;
    }

    private static double Sq(double x) => x * x;
}
