using Engine;

namespace App;

/// <summary>How a run refuses its command line: one escaped line on standard error and exit code 2.</summary>
internal static class CommandLineError
{
    public const int ExitCode = 2;

    public static int Report(string message)
    {
        Console.Error.WriteLine($"error: {LaunchOptions.Printable(message)}");
        return ExitCode;
    }
}
