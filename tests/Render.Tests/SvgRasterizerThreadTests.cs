/*
 * Rasterizes three test pictures one after another for reference, then the same pictures many
 * times from parallel threads sharing one SvgRasterizer, and compares the bytes.
 */
using Engine;
using Engine.Desktop;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>A scene's new pictures are rasterized on several threads at once (no window needed).</summary>
public sealed class SvgRasterizerThreadTests
{
    [Fact]
    public void Pictures_rasterized_side_by_side_come_out_the_same_as_one_at_a_time()
    {
        var log = new RecordingLog();
        var assets = new AssetLibrary(Path.Combine(RepositoryPaths.Root, "tests", "Render.Tests", "Pictures"), log);
        string[] names = ["Dot", "Half", "Frame"];
        var sprites = names.Select(n => assets.Get<SpriteAsset>(n + ".svg")!).ToArray();
        using var alone = new SvgRasterizer(log);
        var expected = sprites.Select(s => Pixels(alone, s)).ToArray();

        // A second rasterizer, so the parallel run cannot lean on anything the first one has
        // already built up.
        using var shared = new SvgRasterizer(log);
        var results = new byte[48][];
        // 48 runs over three pictures give 16 of each. Each run writes its own array slot, so the
        // results need no lock.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => results[i] = Pixels(shared, sprites[i % sprites.Length]));
        for (var i = 0; i < results.Length; i++)
            Assert.True(expected[i % sprites.Length].AsSpan().SequenceEqual(results[i]), $"{names[i % names.Length]} (run {i}) differs from the picture made alone");
        Assert.Empty(log.Errors);
    }

    private static byte[] Pixels(SvgRasterizer rasterizer, SpriteAsset sprite)
    {
        using var bitmap = rasterizer.Rasterize(sprite, 24, 24) ?? throw new InvalidOperationException($"{sprite.Path} did not rasterize");
        // SkiaSharp's Bytes returns a copy, so the pixels outlive the bitmap disposed here.
        return bitmap.Bytes;
    }
}
