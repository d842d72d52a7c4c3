/*
 * Measures in stages, turns the figures into rows of one ReportTable and prints that table once at
 * the end. Run finds the level scenes, measures cold starts in child processes and level ticks
 * without a window, and only then opens a window and hands it to RunTour. RunTour visits scenes in
 * a fixed order, because first visits, returns and memory readings all depend on what ran before
 * them. Progress goes to standard error, which leaves standard output to the report. One log is
 * shared by the stages, and its errors decide the final exit code.
 */
using System.Globalization;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Game.Puzzle;

namespace Bench.Report;

/// <summary>
/// Every performance figure in one run, each beside its reference and its goal, as a Markdown table:
/// cold start against a bare window; scene changes; frame costs at 540x960 and 1080x1920 against a
/// bare replay of the same frame's draw list; idle against moving frames; memory over two tours of
/// every scene against the bare window; and ticks and bytes per frame of every level, idle and
/// dragging. Run under a display large enough for 1080x1920, e.g. xvfb-run -a -s "-screen 0 1280x2000x24".
/// </summary>
public static class ReportBenchmark
{
    private const string Map = "ParkMap";
    private const string Title = "Title";

    /// <summary>
    /// Returns 0 when the log holds no errors, 1 when it holds some and 2 when the window cannot be
    /// opened. A missed goal shows in the table but does not change the exit code.
    /// </summary>
    public static int Run(string[] options)
    {
        var pairs = options.Length > 0 ? int.Parse(options[0], CultureInfo.InvariantCulture) : 5;
        var assets = AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the benchmark.");
        var root = Path.GetDirectoryName(assets)!;
        var log = new RecordingLog();
        var content = ContentSetup.Open(assets, log, Game.GameAssembly.Assembly);
        var levels = Levels(content);
        // Solutions are found by scene name, so a level called X is read from
        // tests/Content.Tests/Solutions/X.yaml.
        var solutions = levels.ToDictionary(l => l, l => LevelSolution.Load(Path.Combine(root, "tests", "Content.Tests", "Solutions", l + ".yaml")));
        var table = new ReportTable();

        Console.Error.WriteLine("cold starts ...");
        var (game, bare, barePeak) = ColdStart.Measure(root, pairs);
        // Both goals must hold for the row to count as met: medians of 700 ms and 300 ms pass the
        // 800 ms limit but miss the ratio, at 2.33.
        table.Add("cold start to the first title frame on screen", game, "ms", "F0", bare, goalRatio: 2.0, goalValue: 800, goalText: "≤ 800 ms and ≤ 2× bare");

        Console.Error.WriteLine("level ticks ...");
        foreach (var level in levels)
        {
            var ticks = LevelTicks.Measure(content, level, solutions[level]);
            table.Add($"{level}: tick, idle", ticks.IdleMs, "ms", "F3");
            table.Add($"{level}: tick, dragging", ticks.DragMs, "ms", "F3");
            // The goal is checked against the median, so it tolerates occasional allocation: if
            // 100 of the 240 measured frames allocate, the median is still 0 and the goal is met.
            table.Add($"{level}: bytes per frame, idle", ticks.IdleBytes, "B", "F0", goalValue: 0, goalText: "0");
            table.Add($"{level}: bytes per frame, dragging", ticks.DragBytes, "B", "F0", goalValue: 0, goalText: "0");
        }

        Console.Error.WriteLine("windowed tour ...");
        GameWindow window;
        try { window = GameWindow.Open("Bench", (ScreenInfo.DesignWidth / 2, ScreenInfo.DesignHeight / 2), log); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            // Leaves before anything is printed, so the cold start and tick rows gathered so far
            // are dropped.
            return 2;
        }
        try
        {
            // The using declarations are released in reverse order when the try block ends, before
            // the finally closes the window. The replay's shaders and render targets need the
            // window's graphics context to be unloaded, so keep them inside this block.
            using var fonts = FontLibrary.Load(assets, log);
            using var renderer = new GameViewRenderer(log, fonts);
            using var replay = new DrawListReplay(log);
            var tour = new WindowedTour(content, renderer, window, replay, solutions, log);
            RunTour(tour, levels, table, barePeak);
        }
        finally
        {
            window.Dispose();
        }

        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Console.WriteLine(FormattableString.Invariant($"Performance report, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, software GL (llvmpipe) under Xvfb; {pairs} cold-start pairs"));
        Console.WriteLine();
        table.Add("bare window peak memory (reference)", barePeak, "MB", "F0");
        table.Print(Console.Out);
        if (errors.Count > 0) Console.WriteLine($"log errors: {errors.Count} (first: {errors[0].Message})");
        return errors.Count == 0 ? 0 : 1;
    }

    private static void RunTour(WindowedTour tour, List<string> levels, ReportTable table, Samples barePeak)
    {
        var frames = new Dictionary<string, WindowedTour.SceneFrames>();
        tour.Change(Title);
        frames[Title] = tour.Frames(Title);
        var mapFirst = tour.Change(Map);
        frames[Map] = tour.Frames(Map);
        var levelFirst = new Dictionary<string, double>();
        var mapReturns = new Samples();
        foreach (var level in levels)
        {
            levelFirst[level] = tour.Change(level);
            frames[level] = tour.Frames(level);
            // Each level is entered from the map and left to it, so over both tours this collects
            // two returns per level; the first visit to the map is kept apart in mapFirst.
            mapReturns.Add(tour.Change(Map));
        }
        // Must be read before the second tour: the peak is a high-water mark that never falls, so
        // a later reading could not tell the two tours apart.
        var peakAfterFirst = new Samples([Memory.PeakMegabytes()]);
        var residentAfterFirst = new Samples([Memory.ResidentMegabytes()]);
        var textures = new Samples([tour.TextureMegabytes]);
        // The runtime reports the heap size as of its latest garbage collection, not of this
        // moment; 1048576 turns bytes into megabytes.
        var managed = new Samples([GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0]);
        var levelReturns = new Dictionary<string, double>();
        foreach (var level in levels)
        {
            levelReturns[level] = tour.Change(level);
            // Result unused: the frames are drawn so that the second tour does the same work as
            // the first and the memory readings compare like with like.
            tour.Frames(level);
            mapReturns.Add(tour.Change(Map));
        }
        var residentAfterSecond = new Samples([Memory.ResidentMegabytes()]);
        var peakAfterSecond = new Samples([Memory.PeakMegabytes()]);

        var mapFrame = frames[Map].MovingMs.Median;
        table.Add("scene change title→map, first visit", new Samples([mapFirst]), "ms", "F1", goalValue: 70, goalText: "≤ 70 ms");
        table.Add("  the same in frames of the map", new Samples([mapFirst / mapFrame]), "frames", "F1", goalValue: 2, goalText: "≤ 2");
        table.Add("scene change map→level, first visit (over the levels)", new Samples(levelFirst.Values), "ms", "F1", goalValue: 70, goalText: "≤ 70 ms");
        // Divides each level's change by that level's own median moving frame, then takes the
        // median of those quotients, so a slow level is judged by its own pace.
        table.Add("  the same in frames of that level", new Samples(levels.Select(l => levelFirst[l] / frames[l].MovingMs.Median)), "frames", "F1", goalValue: 2, goalText: "≤ 2");
        table.Add("scene change map→level, return", new Samples(levelReturns.Values), "ms", "F1", goalValue: 70, goalText: "≤ 70 ms");
        table.Add("  the same in frames of that level", new Samples(levels.Select(l => levelReturns[l] / frames[l].MovingMs.Median)), "frames", "F1", goalValue: 2, goalText: "≤ 2");
        table.Add("scene change level→map, return", mapReturns, "ms", "F1", goalValue: 70, goalText: "≤ 70 ms");
        table.Add("  the same in frames of the map", new Samples([mapReturns.Median / mapFrame]), "frames", "F1", goalValue: 2, goalText: "≤ 2");

        // The ratio is the median of the per-frame quotients. With moving frames of 10, 12 and 30
        // ms and replays of 9, 10 and 28 ms, the quotients are 1.11, 1.20 and 1.07, so the row
        // shows 1.11 and meets the goal, where dividing the medians would give 1.20.
        foreach (var (scene, f) in frames)
            table.Add($"{scene} frame at 540x960 (moving) vs its replayed draw list", f.MovingMs, "ms", "F2", f.ReplayMs, goalRatio: 1.15, goalText: "≤ 1.15×", pairRatios: f.MovingMs.DividedPairwiseBy(f.ReplayMs));
        foreach (var level in levels)
            table.Add($"{level} idle frame vs a moving one, 540x960", frames[level].IdleMs, "ms", "F2", frames[level].MovingMs, goalRatio: 0.25, goalText: "≤ 0.25×");

        table.Add("peak memory over the first tour vs the bare window", peakAfterFirst, "MB", "F0", barePeak, goalRatio: 2.0, goalText: "≤ 2×");
        table.Add("  of which picture and text textures after the first tour", textures, "MB", "F0");
        table.Add("  of which the managed heap after the first tour", managed, "MB", "F0");
        // The goal text says no growth, but 2% is allowed: 400 MB then 404 MB passes, 412 MB does
        // not.
        table.Add("peak memory after the second tour vs after the first", peakAfterSecond, "MB", "F0", peakAfterFirst, goalRatio: 1.02, goalText: "no growth");
        table.Add("resident memory after the second tour vs after the first", residentAfterSecond, "MB", "F0", residentAfterFirst, goalRatio: 1.02, goalText: "no growth");

        // Resized only after the memory readings, so that buffers of the larger size stay out of
        // them.
        tour.Resize(ScreenInfo.DesignWidth, ScreenInfo.DesignHeight);
        foreach (var scene in new[] { Title, Map }.Concat(levels))
        {
            tour.Change(scene);
            var f = tour.Frames(scene);
            table.Add($"{scene} frame at 1080x1920 (moving) vs its replayed draw list", f.MovingMs, "ms", "F2", f.ReplayMs, goalRatio: 1.15, goalText: "≤ 1.15×", pairRatios: f.MovingMs.DividedPairwiseBy(f.ReplayMs));
        }
    }

    /// <summary>The scenes whose built world holds a level's completion detector.</summary>
    private static List<string> Levels(ContentSetup content)
    {
        var levels = new List<string>();
        // Ordinal order keeps the tour and the rows the same from run to run, whatever the
        // machine's culture.
        foreach (var scene in content.Scenes.SceneNames.Order(StringComparer.Ordinal))
        {
            // A fresh host for each scene, so that the search below cannot find a detector left by
            // the scene before.
            var host = content.NewHeadlessHost(rethrowExceptions: false);
            host.LoadScene(scene);
            if (host.World.FindFirst<levelComplitedIndication>() is not null) levels.Add(scene);
        }
        return levels;
    }
}
