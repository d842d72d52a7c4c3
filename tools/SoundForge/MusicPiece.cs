namespace SoundForge;

/// <summary>
/// One background piece: a key (the tonic as a MIDI note number and the scale's steps), a tempo, a
/// progression of chords (scale degrees, one per bar), the voice of its pad, how busy its plucked line is,
/// and a seed for the line's choices. <see cref="LoopComposer"/> turns it into a seamless loop.
/// </summary>
public sealed record MusicPiece(
    string Name,
    int Tonic,
    int[] Scale,
    double BeatsPerMinute,
    int[] Progression,
    double PadBrightness,
    double PluckDensity,
    double PluckDecay,
    int PluckOctave,
    uint Seed)
{
    public const int BeatsPerBar = 4;

    public double BarSeconds => BeatsPerBar * 60.0 / BeatsPerMinute;

    public double Length => Progression.Length * BarSeconds;

    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>The MIDI note of a scale degree (0-based, may run past the octave) above the tonic.</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / (double)Scale.Length);
        var step = degree - octave * Scale.Length;
        return Tonic + 12 * octave + Scale[step];
    }

    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
