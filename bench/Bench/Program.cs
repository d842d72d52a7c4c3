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
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Bench <mode> [options]");
        Console.Error.WriteLine("  headless [frames] [warm-up frames]   frame cost and allocation of an animated scene without a window");
        return 2;
    }
}
