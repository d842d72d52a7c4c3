/*
 * Turns the bytes of a WAV file into a sample rate and 16-bit samples, asserting each header field
 * before any sample is read, so a malformed file fails the calling test instead of giving odd
 * data.
 */
using System.Buffers.Binary;
using System.Text;

namespace Render.Tests.Audio;

/// <summary>Reads back a canonical 16-bit mono PCM WAV file, checking every header field on the way.</summary>
public sealed record PcmWav(int SampleRate, short[] Samples)
{
    public static PcmWav Parse(byte[] bytes)
    {
        Assert.True(bytes.Length >= 44, "shorter than a WAV header");
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field: a 1044-byte file must say 1036 here
        // and 1000 at offset 40.
        Assert.Equal(bytes.Length - 8, I32(bytes, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal(16, I32(bytes, 16));
        Assert.Equal(1, I16(bytes, 20));
        Assert.Equal(1, I16(bytes, 22));
        var rate = I32(bytes, 24);
        // Two bytes per mono sample, so a rate of 44100 needs a byte rate of 88200.
        Assert.Equal(rate * 2, I32(bytes, 28));
        Assert.Equal(2, I16(bytes, 32));
        Assert.Equal(16, I16(bytes, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(bytes.Length - 44, I32(bytes, 40));
        var samples = new short[(bytes.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = I16(bytes, 44 + 2 * i);
        return new PcmWav(rate, samples);
    }

    private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));

    private static short I16(byte[] b, int at) => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(at));
}
