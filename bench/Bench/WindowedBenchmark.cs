/*
 * Times the same window under two loads and compares them: the Gallery scene drawn by the game's
 * own world and renderer, then plain textured quads drawn by direct raylib calls. Run opens the
 * window and hands it to TimeGallery, whose quad count then sets the size of TimeBareLoop's work,
 * so the gallery must be timed first. Both keep raw stopwatch ticks for the frames after the
 * warm-up and reduce them with Median. Errors gathered in the shared log decide the exit code, so
 * a run can print its figures and still fail.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Frame cost in a real window at the design size (1080x1920): first the gallery scene through the
/// whole desktop path (simulation step, every camera, bloom and blur, the final blit), then, in the
/// same window, a bare raylib loop drawing the same number of textured quads with DrawTexturePro.
/// Prints the median milliseconds per frame of both and their ratio. Run it under a display large
/// enough for the window, e.g. xvfb-run -a -s "-screen 0 1280x2000x24".
/// </summary>
public static class WindowedBenchmark
{
    /// <summary>
    /// Returns 2 when there is no assets folder or the window does not open, 1 when anything was
    /// logged as an error during the run, and 0 otherwise. The first option is the number of
    /// measured frames, the second the number of warm-up frames.
    /// </summary>
    public static int Run(string[] options)
    {
        var frames = options.Length > 0 ? int.Parse(options[0], CultureInfo.InvariantCulture) : 120;
        var warmUp = options.Length > 1 ? int.Parse(options[1], CultureInfo.InvariantCulture) : 30;
        var assets = AssetRootLocator.Find();
        if (assets is null)
        {
            Console.Error.WriteLine("No assets folder found beside the benchmark or above it.");
            return 2;
        }
        var log = new RecordingLog();
        GameWindow window;
        try { window = GameWindow.Open("Bench", (ScreenInfo.DesignWidth, ScreenInfo.DesignHeight), log); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // With a target rate raylib waits out the rest of each frame, and that wait would be
        // counted in the timings.
        window.SetTargetFrameRate(0);
        double galleryMs, plainMs, bareMs, galleryBytes;
        int quads;
        try
        {
            (galleryMs, plainMs, quads, galleryBytes) = TimeGallery(assets, log, window, frames, warmUp);
            bareMs = TimeBareLoop(assets, log, quads, frames, warmUp);
        }
        finally
        {
            // By now TimeGallery has disposed its renderer and fonts, which must go while the
            // window's graphics context still exists.
            window.Dispose();
        }
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"windowed: {ScreenInfo.DesignWidth}x{ScreenInfo.DesignHeight}, {frames} frames after {warmUp} warm-up frames, median per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gallery (step, 3 cameras, bloom, blur, blit): {galleryMs:F2} ms/frame, {quads} quads, {galleryBytes:F0} bytes allocated/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gallery with bloom and blur switched off: {plainMs:F2} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib loop, {quads} textured quads: {bareMs:F2} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio gallery / bare: {galleryMs / bareMs:F2}"));
        if (errors.Count > 0) Console.WriteLine($"log errors: {errors.Count} (first: {errors[0].Message})");
        return errors.Count == 0 ? 0 : 1;
    }

    private static (double Ms, double PlainMs, int Quads, double Bytes) TimeGallery(string assets, ILog log, GameWindow window, int frames, int warmUp)
    {
        var content = ContentSetup.Open(assets, log, Game.GameAssembly.Assembly);
        var world = new GameWorld(WorldSetup.Services(log, content));
        if (!world.LoadSceneNow("Gallery")) throw new InvalidOperationException("The Gallery scene did not load.");
        world.Screen.Width = ScreenInfo.DesignWidth;
        world.Screen.Height = ScreenInfo.DesignHeight;
        using var fonts = FontLibrary.Load(assets, log);
        using var renderer = new GameViewRenderer(log, fonts);
        var input = new InputSnapshot { PointerPresent = false };
        var (ms, quads, bytes) = TimeFrames(world, renderer, window, input, frames, warmUp);
        // Switched off only after the first timing. The second one carries on in the same world
        // with the same renderer, so the two figures differ by these effects; its quad and byte
        // counts are dropped.
        foreach (var bloom in world.FindAll<BloomEffect>()) bloom.Enabled = false;
        foreach (var blur in world.FindAll<BlurEffect>()) blur.Enabled = false;
        var (plainMs, _, _) = TimeFrames(world, renderer, window, input, frames, warmUp);
        return (ms, plainMs, quads, bytes);
    }

    private static (double Ms, int Quads, double Bytes) TimeFrames(GameWorld world, GameViewRenderer renderer, GameWindow window, InputSnapshot input, int frames, int warmUp)
    {
        var ticks = new long[frames];
        var quads = 0;
        var allocatedBefore = 0L;
        for (var i = 0; i < warmUp + frames; i++)
        {
            // Taken as the first measured frame begins, so warm-up allocations stay out of the
            // average. The counter covers this thread only.
            if (i == warmUp) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Frame(input, 1f / 30f);
            renderer.Render(world, ScreenInfo.DesignWidth, ScreenInfo.DesignHeight, world.Clock.UnscaledTime);
            // Overwritten every frame: the count returned is the last frame's.
            quads = renderer.QuadsLastFrame;
            window.Present(renderer.View);
            // With 30 warm-up and 120 measured frames, frame 30 fills ticks[0] and frame 149 fills
            // ticks[119].
            if (i >= warmUp) ticks[i - warmUp] = Stopwatch.GetTimestamp() - start;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        return (Median(ticks), quads, bytes);
    }

    private static double TimeBareLoop(string assets, ILog log, int quads, int frames, int warmUp)
    {
        using var rasterizer = new SvgRasterizer(log);
        var disc = new AssetLibrary(assets, log).Get<SpriteAsset>("art/Disc.svg") ?? throw new InvalidOperationException("art/Disc.svg is missing.");
        using var bitmap = rasterizer.Rasterize(disc, 200, 200) ?? throw new InvalidOperationException("art/Disc.svg did not rasterize.");
        var texture = TextureUpload.FromBitmap(bitmap, log, "bare loop disc")
            ?? throw new InvalidOperationException("The bare loop's texture could not be made.");
        // The fixed seed gives the same places on every run with the same quad count.
        var random = new Random(3);
        // The upper bound is exclusive: at a width of 1080, x runs from 0 to 879, so an unturned
        // 200-pixel quad fits inside the window.
        var places = Enumerable.Range(0, quads)
            .Select(_ => new Vector2(random.Next(0, ScreenInfo.DesignWidth - 200), random.Next(0, ScreenInfo.DesignHeight - 200)))
            .ToArray();
        var ticks = new long[frames];
        var source = new Rectangle(0, 0, 200, 200);
        for (var i = 0; i < warmUp + frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(GameWindow.BarColor);
            // The zero origin turns each quad about its top-left corner, one degree further per
            // frame.
            foreach (var p in places)
                Raylib.DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, 200, 200), Vector2.Zero, i % 360, Raylib_cs.Color.White);
            Raylib.EndDrawing();
            if (i >= warmUp) ticks[i - warmUp] = Stopwatch.GetTimestamp() - start;
        }
        Raylib.UnloadTexture(texture);
        return Median(ticks);
    }

    /// <summary>
    /// Sorts the caller's array in place and takes the entry at half its length, which for an even
    /// count is the upper of the middle two: index 60 of 120. The ticks are then converted to
    /// milliseconds.
    /// </summary>
    private static double Median(long[] ticks)
    {
        Array.Sort(ticks);
        return ticks[ticks.Length / 2] * 1000.0 / Stopwatch.Frequency;
    }
}
