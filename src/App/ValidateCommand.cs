using Engine;
using Engine.Loading;

namespace App;

/// <summary>--validate: loads all content, prints each diagnostic and a summary; exit 1 when there is any.</summary>
internal static class ValidateCommand
{
    public static int Run(LaunchOptions options)
    {
        var root = ContentRoot.Resolve(options, out var error);
        if (root is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return 2;
        }
        // Asset loaders log what they refuse; the diagnostics already say it, with the line.
        var report = ContentSetup.Open(root, new RecordingLog(), Game.GameAssembly.Assembly).Validate();
        foreach (var d in report.Diagnostics) Console.WriteLine(d);
        Console.WriteLine(report.Summary);
        return report.IsClean ? 0 : 1;
    }
}
