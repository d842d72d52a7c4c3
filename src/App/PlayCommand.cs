using Engine;

namespace App;

/// <summary>
/// A game run. The desktop window is not part of this program yet, so the run reports what it would
/// start with and exits; the window host takes this place.
/// </summary>
internal static class PlayCommand
{
    public static int Run(LaunchOptions options)
    {
        var root = ContentRoot.Resolve(options, out var error);
        if (root is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return 2;
        }
        var size = options.WindowSize is { } s ? $"{s.Width}x{s.Height}" : "default size";
        Console.WriteLine($"Would start scene '{options.Scene ?? "Title"}' from {root} in a {size} window, language {options.Language ?? "from preferences"}.");
        if (options.Frames is { } frames) Console.WriteLine($"It would stop after {frames} frames{(options.ScreenshotFile is { } f ? $" and save a screenshot to {f}" : "")}.");
        Console.WriteLine("The desktop window is not part of this build; use --validate to check the content.");
        return 0;
    }
}
