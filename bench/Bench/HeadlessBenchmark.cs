using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench;

/// <summary>
/// Runs the animated grid in the headless host: warms up (so the JIT has settled), then times each
/// frame and counts the bytes it allocated on this thread. The pointer circles over the grid, so
/// hover changes are routed too. Prints the median frame cost and the allocation per frame in the
/// steady state, and where the first object stands, to show the scene really moved.
/// </summary>
public static class HeadlessBenchmark
{
    private const int Objects = 500;

    public static int Run(string[] options)
    {
        var frames = options.Length > 0 ? int.Parse(options[0], CultureInfo.InvariantCulture) : 2000;
        var warmUp = options.Length > 1 ? int.Parse(options[1], CultureInfo.InvariantCulture) : 600;
        var host = new HeadlessHost(rethrowExceptions: false);
        AnimatedGrid.Build(host.World, Objects);
        var pointer = new PointerPath(AnimatedGrid.Columns(Objects));
        for (var i = 0; i < warmUp; i++)
        {
            host.Pointer.MoveTo(pointer.At(i));
            host.Step();
        }

        var ticks = new long[frames];
        var bytes = new long[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            host.Pointer.MoveTo(pointer.At(warmUp + i));
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        var collections = GC.CollectionCount(0) - gcBefore;

        Array.Sort(ticks);
        var milliseconds = (long t) => t * 1000.0 / Stopwatch.Frequency;
        var errors = host.Log.Errors.Count();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"headless: {Objects} animated objects (sprite, box collider, animator, ticking behaviour), {frames} frames after {warmUp} warm-up frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cost: median {milliseconds(ticks[frames / 2]):F3} ms, p90 {milliseconds(ticks[frames * 9 / 10]):F3} ms, max {milliseconds(ticks[^1]):F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated: {bytes.Sum() / (double)frames:F1} bytes/frame on average, {bytes.Count(b => b > 0)} of {frames} frames allocated, max {bytes.Max()} bytes; {collections} gen-0 collections"));
        var first = host.World.Find("Cell 0")!;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"check: Cell 0 at {first.Transform.LocalPosition}, colour {first.GetComponent<SpriteRenderer>()!.Color}, ticked {first.GetComponent<Ticker>()!.Elapsed:F2} s; {host.World.FindAll<Ticker>().Sum(t => t.Hovers)} hovers routed"));
        if (errors > 0) Console.WriteLine($"log errors: {errors} (first: {host.Log.Errors.First()})");
        return errors == 0 ? 0 : 1;
    }
}
