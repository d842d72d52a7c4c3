namespace SoundForge;

/// <summary>Encodes samples as a canonical 44-byte-header WAV file: PCM, 16 bits, one channel.</summary>
public static class WavFile
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var s in samples) writer.Write(ToPcm16(s));
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Rounds to the nearest 16-bit step; values beyond full scale are held at it.</summary>
    public static short ToPcm16(float sample) =>
        (short)Math.Clamp(Math.Round(sample * 32767.0, MidpointRounding.AwayFromZero), -32767, 32767);
}
