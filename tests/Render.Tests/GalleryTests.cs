/*
 * Loads the Gallery scene, plays it without a pointer, draws one picture and checks both the log
 * and the pixels. One log is handed to content, world, fonts and drawing, so a complaint from each
 * of those steps ends up in the same check. The picture is then split into regions, so that one
 * missing part can't hide behind a well-filled rest.
 */
using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>The gallery scene from the real assets, drawn at the design size after two seconds of play.</summary>
[Collection(WindowCollection.Name)]
public sealed class GalleryTests
{
    public GalleryTests(WindowFixture window) => _ = window;

    [WindowFact]
    public void The_gallery_draws_with_no_warning_no_missing_glyph_and_no_blank_region()
    {
        var log = new RecordingLog();
        var content = ContentSetup.Open(RepositoryPaths.Assets, log, Game.GameAssembly.Assembly);
        var world = new GameWorld(WorldSetup.Services(log, content) with { RethrowExceptions = true });
        Assert.True(world.LoadSceneNow("Gallery"), string.Join("; ", log.Errors));
        // 60 frames of 1/30 s make the two seconds that the drawing below is given as its time.
        for (var i = 0; i < 60; i++) world.Frame(new InputSnapshot { PointerPresent = false }, 1f / 30f);
        using var fonts = FontLibrary.Load(RepositoryPaths.Assets, log);
        using var picture = Drawn.Picture(world, ScreenInfo.DesignWidth, ScreenInfo.DesignHeight, log, now: 2.0, fonts: fonts);

        // Checked after the drawing, so that entries logged while drawing count too.
        Assert.Empty(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));
        // A 2 x 4 grid of regions: each must hold drawn things, not only the dark backdrop, whose
        // channels all stay below 96.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 2; col++)
            {
                // Two columns of 540 and four rows of 480 cover 1080 x 1920.
                var share = ContentShare(picture, col * 540, row * 480, 540, 480);
                Assert.True(share > 0.01, $"region column {col}, row {row} is blank ({share:P2} drawn pixels)");
            }
    }

    private static double ContentShare(SKBitmap picture, int x0, int y0, int w, int h)
    {
        var drawn = 0;
        for (var y = y0; y < y0 + h; y += 2)
            for (var x = x0; x < x0 + w; x += 2)
            {
                var c = picture.GetPixel(x, y);
                if (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) >= 96) drawn++;
            }
        // Steps of 2 both ways visit a quarter of the pixels: 270 * 240 = 64800 for a full region,
        // so the 1 % limit is 648 samples.
        return drawn / (w * h / 4.0);
    }
}
