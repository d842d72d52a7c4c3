namespace SoundForge;

/// <summary>One sound of the game: its file name, sample rate and how its samples are made.</summary>
public sealed record SoundRecipe(string FileName, int SampleRate, Func<int, float[]> Render)
{
    /// <summary>The samples (-1..1) at <see cref="SampleRate"/>; the same numbers on every call.</summary>
    public float[] Samples() => Render(SampleRate);

    /// <summary>The sound as the bytes of a 16-bit mono PCM WAV file.</summary>
    public byte[] Encode() => WavFile.Encode(Samples(), SampleRate);
}
