namespace Bench;

/// <summary>
/// Benchmarks that print figures. The first argument picks the mode; each mode is one class with a
/// static <c>Run(string[] options)</c> returning the exit code.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args.FirstOrDefault() switch
    {
        "headless" => HeadlessBenchmark.Run(args[1..]),
        "windowed" => WindowedBenchmark.Run(args[1..]),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Bench <mode> [options]");
        Console.Error.WriteLine("  headless [frames] [warm-up frames]   frame cost and allocation of an animated scene without a window");
        Console.Error.WriteLine("  windowed [frames] [warm-up frames]   ms per frame of the gallery at 1080x1920 and of a bare raylib loop of as many quads (needs a display)");
        return 2;
    }
}
