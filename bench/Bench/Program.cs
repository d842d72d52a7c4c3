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
        "report" => Report.ReportBenchmark.Run(args[1..]),
        "bare-window" => Report.BareWindow.Run(),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Bench <mode> [options]");
        Console.Error.WriteLine("  headless [frames] [warm-up frames]   frame cost and allocation of an animated scene without a window");
        Console.Error.WriteLine("  report [cold-start pairs]            every performance figure beside its reference and goal (needs a display of 1080x1920)");
        Console.Error.WriteLine("  bare-window                          the reference program: opens the game's window, presents one frame, prints its peak memory");
        return 2;
    }
}
