using Engine;
using Engine.Desktop;
using Engine.Loading;
using Game.Core;
using Game.Text;

namespace App;

/// <summary>
/// A game run in the desktop window: the content of the asset root, preferences in --data-dir (or the
/// user's data folder), --lang read as the language for this run only (the title then asks no first-start question), and the start scene. With
/// --screenshot it renders --frames fixed steps (1 by default), saves the picture and exits.
/// </summary>
internal static class PlayCommand
{
    /// <summary>The scene a run starts on when --scene is not given.</summary>
    public const string DefaultStartScene = "Title";

    public static int Run(LaunchOptions options)
    {
        var root = ContentRoot.Resolve(options, out var error);
        if (root is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return 2;
        }
        var log = options.Verbose ? new ConsoleLog(LogLevel.Info) : new ConsoleLog(LogLevel.Warning, onceEach: true);
        var content = ContentSetup.Open(root, log, Game.GameAssembly.Assembly);
        IPreferenceStore preferences = options.DataDirectory is { } folder ? new FilePreferenceStore(folder, log) : new FilePreferenceStore(log);
        if (options.Language is { } language)
        {
            // The language given answers the title's first-start question for this run as well.
            var system = LocalizationFunctions.MapSystemLanguage(SystemLanguage.FromProcessEnvironment().Read());
            preferences = new PreferenceOverlay(preferences, PrefKeys.Detected(system), "1");
            preferences = new PreferenceOverlay(preferences, PrefKeys.Language, language);
        }

        var host = new DesktopHost(
            new DesktopOptions
            {
                StartScene = options.Scene ?? DefaultStartScene,
                WindowSize = options.WindowSize,
                ScreenshotPath = options.ScreenshotFile,
                Frames = options.Frames ?? (options.ScreenshotFile is null ? null : 1),
                Verbose = options.Verbose,
            },
            new DesktopServices { Preferences = preferences, Content = content, Log = log });
        return host.Run();
    }
}
