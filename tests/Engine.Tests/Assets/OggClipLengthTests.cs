/*
 * Tests how AudioClipAsset reads a clip's length from an Ogg file: the shipped music must give a
 * plausible length, and damaged bytes written to a temporary file must be refused with a reason.
 */
using Engine;

namespace Engine.Tests.Assets;

public class OggClipLengthTests
{
    private static string MusicFolder => Path.Combine(AssetRootLocator.Find()!, "music");

    [Fact]
    public void Every_shipped_piece_reads_as_an_Ogg_clip_of_its_loop_length()
    {
        var files = Directory.GetFiles(MusicFolder, "*.ogg");
        // The exact count keeps the loop from passing on an empty folder; it has to change
        // whenever a piece is added or removed.
        Assert.Equal(10, files.Length);
        foreach (var file in files)
        {
            Assert.True(AudioClipAsset.TryReadLength(file, out var seconds, out var error), $"{file}: {error}");
            Assert.InRange(seconds, 40f, 70f);
        }
    }

    /// <summary>
    /// The empty file fails at the first check. The second row begins with the letters OggS, so it
    /// gets past that check and fails on the missing Vorbis header.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], "not an Ogg file")]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 30, 2 }, "no Vorbis identification header")]
    public void A_damaged_Ogg_file_is_refused_with_its_reason(byte[] bytes, string reason)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("ogg").FullName, "broken.ogg");
        File.WriteAllBytes(file, bytes);
        Assert.False(AudioClipAsset.TryReadLength(file, out _, out var error));
        Assert.Contains(reason, error);
    }
}
