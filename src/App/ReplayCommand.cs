using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;

namespace App;

/// <summary>
/// --replay: plays a recording from its own start state (its scene, language, day and preferences, held
/// in memory: nothing saved is read or written, no browser opens), in the window or with --headless
/// without one, and says whether every frame reached its recorded state. A recording that cannot be
/// read is reported with its file and line.
/// </summary>
internal static class ReplayCommand
{
    public static int Run(LaunchOptions options, ContentSetup content, ILog log)
    {
        InputRecording recording;
        try { recording = RecordingReader.Load(options.ReplayFile!); }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            log.Error(e.Message);
            return 1;
        }
        if (!content.Scenes.HasScene(recording.Scene))
        {
            log.Error($"{recording.Name} line 2: the recording starts in the scene '{LaunchOptions.Printable(recording.Scene)}', which this game does not have.");
            return 1;
        }
        var (preferences, platform) = ReplayPlayer.StartServices(recording);
        if (!options.Headless)
        {
            return new DesktopHost(
                new DesktopOptions { StartScene = recording.Scene, WindowSize = options.WindowSize, Replay = recording, Verbose = options.Verbose },
                new DesktopServices { Preferences = preferences, Content = content, Log = log, Platform = platform, Readout = new Game.Content.DeveloperReadout() }).Run();
        }
        // Measured with the desktop's own fonts, as the recorded run measured its labels.
        using var fonts = FontLibrary.Load(content.Assets.Root, log);
        var tilt = new PointerTilt();
        var measure = new RasterizerTextMeasure(new TextRasterizer(fonts, log));
        var world = new GameWorld(WorldSetup.Services(log, content, preferences) with { Platform = platform, Tilt = tilt, TextMeasure = measure });
        if (!world.LoadSceneNow(recording.Scene)) return 1;
        var player = new ReplayPlayer(world, recording, (input, frame) =>
            tilt.Follow(input.PointerPosition, input.PointerPresent, frame.ViewWidth, frame.ViewHeight, frame.DeltaTime));
        while (player.Step()) { }
        return ReplayOutcome.Report(player, recording, log, Console.Out);
    }
}
