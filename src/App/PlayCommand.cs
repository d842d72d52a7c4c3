using Engine;
using Engine.Desktop;
using Engine.Loading;
using Game.Content;
using Game.Core;
using Game.Text;

namespace App;

/// <summary>
/// A game run in the desktop window: the content of the asset root, preferences in --data-dir (or the
/// user's data folder), --lang read as the language for this run only (the title then asks no first-start question), and the start scene. With
/// --screenshot it renders --frames fixed steps (1 by default), saves the picture and exits. --record writes
/// the run down, --replay plays a recording back (<see cref="ReplayCommand"/>); --unlock-all reads every
/// level and map as open for this run and --complete-all plays in a throw-away folder with every level solved.
/// </summary>
internal static class PlayCommand
{
    /// <summary>The scene a run starts on when --scene is not given.</summary>
    public const string DefaultStartScene = SceneNames.Title;

    public static int Run(LaunchOptions options)
    {
        var root = ContentRoot.Resolve(options, out var error);
        if (root is null) return CommandLineError.Report(error);
        // A file or a device where the data folder should be would make every save fail: refuse it now.
        if (options.DataDirectory is { } dataDir && Path.Exists(dataDir) && !Directory.Exists(dataDir))
            return CommandLineError.Report($"--data-dir '{dataDir}' is not a folder");
        var log = options.Verbose ? new ConsoleLog(LogLevel.Info) : new ConsoleLog(LogLevel.Warning, onceEach: true);
        var content = ContentSetup.Open(root, log, Game.GameAssembly.Assembly);
        if (options.ReplayFile is not null) return ReplayCommand.Run(options, content, log);
        var start = options.Scene ?? DefaultStartScene;
        if (!content.Scenes.HasScene(start))
            return CommandLineError.Report($"there is no scene named '{start}'. The scenes are: {string.Join(", ", content.Scenes.SceneNames.Order(StringComparer.Ordinal))}.");
        // --complete-all plays in a folder of its own, filled with every level solved and removed at the end.
        var throwAway = options.CompleteAll ? Directory.CreateTempSubdirectory("picture-turns-complete-all-").FullName : null;
        try { return Play(options, content, log, start, throwAway); }
        finally
        {
            if (throwAway is not null) Directory.Delete(throwAway, recursive: true);
        }
    }

    private static int Play(LaunchOptions options, ContentSetup content, ILog log, string start, string? throwAway)
    {
        IPreferenceStore preferences = (throwAway ?? options.DataDirectory) is { } folder ? new FilePreferenceStore(folder, log) : new FilePreferenceStore(log);
        if (throwAway is not null) DeveloperSwitches.CompleteAll(preferences, content);
        if (options.UnlockAll)
            foreach (var key in DeveloperSwitches.UnlockKeys()) preferences = new PreferenceOverlay(preferences, key, "1");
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
                StartScene = start,
                WindowSize = options.WindowSize,
                ScreenshotPath = options.ScreenshotFile,
                Frames = options.Frames ?? (options.ScreenshotFile is null ? null : 1),
                Verbose = options.Verbose,
                ReportFirstFrame = options.Timing,
                RecordPath = options.RecordFile,
                // A timed or screenshot run leaves the player's window where it was.
                PlacementFolder = options.ScreenshotFile is null && options.Frames is null ? WindowPlacement.Folder(options.DataDirectory) : null,
            },
            new DesktopServices { Preferences = preferences, Content = content, Log = log, Readout = new DeveloperReadout() });
        return host.Run();
    }
}
