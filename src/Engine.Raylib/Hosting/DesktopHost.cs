using System.Diagnostics;
using Engine.Desktop.Audio;
using Engine.Desktop.Text;

namespace Engine.Desktop;

/// <summary>
/// Runs the game in a window: opens it, builds the world with the desktop's services, loads the start
/// scene, then loops (input, fixed simulation steps paced by measured time, drawing) until the window
/// is closed, the game asks to quit or the process gets SIGTERM. Quitting is the same in every case:
/// behaviours hear it and preferences are saved, then GPU resources are unloaded, then the audio
/// device, then the window. In screenshot mode it runs a given number of fixed steps, saves the game
/// view at the design size, and exits.
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions _options;
    private readonly DesktopServices _services;
    private readonly ILog _log;

    public DesktopHost(DesktopOptions options, DesktopServices services)
    {
        _options = options;
        _services = services;
        _log = services.Log;
    }

    /// <summary>
    /// The start of the line logged (at info level, or printed with <see cref="DesktopOptions.ReportFirstFrame"/>)
    /// once the first frame is on screen, followed by the milliseconds since the process started.
    /// </summary>
    public const string FirstFrameMessage = "First frame on screen";

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Runs until quit; returns the process exit code (0, or 1 after logging what failed).</summary>
    public int Run()
    {
        using var signals = new ShutdownSignals();
        // While the window opens (it takes a while), the fonts are read and the start scene's pictures
        // parsed on workers: none of them needs the window.
        var fontsLoading = Task.Run(() => WarmedUp(FontLibrary.Load(_services.Content.Assets.Root, _log)));
        var rasterizer = new SvgRasterizer(_log);
        var building = BuildStartLookAlike();
        _ = building.ContinueWith(built => rasterizer.ParseAhead(built.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        GameWindow window;
        try { window = GameWindow.Open(_options.Title, _options.WindowSize, _log, _options.Verbose); }
        catch (InvalidOperationException e)
        {
            _log.Error(e.Message);
            fontsLoading.Result.Dispose();
            building.Wait();
            rasterizer.Dispose();
            return 1;
        }
        // A size given on the command line wins over the one remembered.
        if (_options.PlacementFolder is { } placed && _options.WindowSize is null && WindowPlacement.Load(placed, _log) is { } placement)
            window.Place(placement);
        // A screenshot run is silent: it renders frames faster than real time.
        IAudioDevice audio = _options.ScreenshotPath is null ? new RaylibAudioDevice(_log) : new RecordingAudioDevice();
        var platform = _services.Platform ?? new DesktopPlatform(_log);
        var pointer = new DesktopPointerImage();
        var tilt = new PointerTilt();
        var fonts = fontsLoading.Result;
        var measure = new RasterizerTextMeasure(new TextRasterizer(fonts, _log));
        var world = new GameWorld(WorldSetup.Services(_log, _services.Content, _services.Preferences, audio) with { Platform = platform, PointerImage = pointer, Tilt = tilt, TextMeasure = measure });
        // The start scene is built for real only once its look-alike is done with the shared asset caches;
        // a first frame that comes before the parsing is done waits for each picture it needs.
        building.Wait();
        var renderer = new GameViewRenderer(_log, fonts, rasterizer);
        RecordingWriter? recorder = null;
        try
        {
            // The start state is what the run reads before its first scene wakes.
            if (_options.RecordPath is { } recordTo)
                recorder = new RecordingWriter(recordTo, _options.StartScene, platform.SystemLanguage, platform.Today, _services.Preferences.Snapshot());
            if (!world.LoadSceneNow(_options.StartScene)) return 1;
            var code = _options.ScreenshotPath is { } path ? RunScreenshot(world, window, renderer, path)
                : _options.Replay is { } replay ? RunReplay(world, window, renderer, pointer, tilt, signals, replay)
                : RunInteractive(world, window, renderer, platform, pointer, tilt, signals, recorder);
            world.NotifyQuit();
            return code;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && recorder is null && _options.RecordPath is not null)
        {
            _log.Error($"Cannot write the recording '{_options.RecordPath}': {e.Message}");
            return 1;
        }
        finally
        {
            recorder?.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            (audio as IDisposable)?.Dispose();
            window.Dispose();
        }
    }

    private int RunInteractive(GameWorld world, GameWindow window, GameViewRenderer renderer, IPlatformServices platform, DesktopPointerImage pointer, PointerTilt tilt, ShutdownSignals signals, RecordingWriter? recorder)
    {
        var input = new RaylibInput();
        var snapshot = new InputSnapshot();
        var stepper = new FixedStepper();
        var pause = new PauseTracker(world);
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var frameRate = 0;
        var stepsLeft = _options.Frames ?? int.MaxValue;
        var iconSet = false;
        var overlay = new DeveloperOverlay(_services.Readout);
        var note = new ScreenNote();
        while (!signals.Received && !window.CloseRequested && !platform.QuitRequested && stepsLeft > 0)
        {
            if (world.Clock.TargetFrameRate != frameRate)
            {
                frameRate = world.Clock.TargetFrameRate;
                window.SetTargetFrameRate(Math.Clamp(frameRate, 10, 240));
            }
            var box = window.Letterbox;
            world.Screen.Width = Math.Max(1, box.Width);
            world.Screen.Height = Math.Max(1, box.Height);
            input.Poll(box, world.Screen.Width, world.Screen.Height);
            if ((input.Requests & HostKeys.FullScreen) != 0) window.ToggleFullScreen();
            if ((input.Requests & HostKeys.Overlay) != 0) overlay.Toggle();
            if ((input.Requests & HostKeys.Screenshot) != 0 && !box.IsEmpty) SaveScreenshot(world, renderer, box, clock.Elapsed.TotalSeconds, note);
            pause.Update(window.IsFocused, window.IsMinimized);

            var now = clock.Elapsed.TotalSeconds;
            var step = FixedStepper.StepFor(frameRate);
            // A minimised game stands still and the time away is not caught up; the loop keeps polling
            // so that closing, quitting and signals still work.
            var steps = window.IsMinimized ? 0 : stepper.Advance(now - last, step);
            last = now;
            for (var i = 0; i < steps && stepsLeft > 0 && !platform.QuitRequested; i++, stepsLeft--)
            {
                input.TakeInto(snapshot);
                tilt.Follow(snapshot.PointerPosition, snapshot.PointerPresent, world.Screen.Width, world.Screen.Height, step);
                world.Frame(snapshot, step);
                recorder?.Write(snapshot, step, world.Screen.Width, world.Screen.Height, WorldDigest.Of(world));
            }
            if (window.IsMinimized)
            {
                window.Idle();
                continue;
            }
            if (box.IsEmpty)
            {
                window.BeginFrame(box);
                window.EndFrame();
            }
            else
            {
                overlay.Update(world, now, step);
                if (!renderer.Present(world, window, box, now, pointer, overlay: overlay, note: note)) window.KeepFrame();
            }
            if (iconSet) continue;
            // Only once the first picture is on screen: the icon is not worth delaying it.
            iconSet = true;
            var firstFrame = FormattableString.Invariant($"{FirstFrameMessage} {SinceProcessStart():F0} ms after the process started.");
            if (_options.ReportFirstFrame) Console.WriteLine(firstFrame);
            else _log.Info(firstFrame);
            SetIcon(window, renderer);
        }
        if (_options.PlacementFolder is { } folder) window.Placement.Save(folder, _log);
        return 0;
    }

    /// <summary>F12: the game view as it stands, at the window's size, into the pictures folder, with a note saying where.</summary>
    private void SaveScreenshot(GameWorld world, GameViewRenderer renderer, Letterbox box, double now, ScreenNote note)
    {
        if (!renderer.Render(world, box.Width, box.Height, now)) return;
        using var picture = PictureReadback.Read(renderer.View);
        var folder = ScreenshotFiles.Folder();
        try
        {
            Directory.CreateDirectory(folder);
            var path = ScreenshotFiles.NewPath(folder, DateTime.Now);
            PictureReadback.SavePng(picture, path);
            note.Show($"Screenshot saved: {path}", now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cannot save a screenshot in {folder}: {e.Message}");
            note.Show($"Screenshot not saved: {e.Message}", now);
        }
    }

    /// <summary>
    /// Plays a recording in the window, one recorded frame per drawn frame at the recorded pace, the
    /// devices unread; logs whether every frame reached its recorded state and returns 0, or 1 at the
    /// first frame that did not. Closing the window stops it early (exit 0, saying so).
    /// </summary>
    private int RunReplay(GameWorld world, GameWindow window, GameViewRenderer renderer, DesktopPointerImage pointer, PointerTilt tilt, ShutdownSignals signals, InputRecording recording)
    {
        var player = new ReplayPlayer(world, recording, (input, frame) =>
            tilt.Follow(input.PointerPosition, input.PointerPresent, frame.ViewWidth, frame.ViewHeight, frame.DeltaTime));
        var clock = Stopwatch.StartNew();
        while (!signals.Received && !window.CloseRequested && !player.Finished)
        {
            window.SetTargetFrameRate(Math.Clamp((int)MathF.Round(1f / player.Next.DeltaTime), 10, 240));
            if (!player.Step()) break;
            var box = window.Letterbox;
            if (box.IsEmpty)
            {
                window.BeginFrame(box);
                window.EndFrame();
            }
            else if (!renderer.Present(world, window, box, clock.Elapsed.TotalSeconds, pointer)) window.KeepFrame();
        }
        return ReplayOutcome.Report(player, recording, _log, Console.Out);
    }

    private int RunScreenshot(GameWorld world, GameWindow window, GameViewRenderer renderer, string path)
    {
        // The picture has the design size, or the view's shape inside the window given with --window.
        var (width, height) = (ScreenInfo.DesignWidth, ScreenInfo.DesignHeight);
        if (_options.WindowSize is { } size && Letterbox.Fit(size.Width, size.Height) is { IsEmpty: false } box)
            (width, height) = (box.Width, box.Height);
        world.Screen.Width = width;
        world.Screen.Height = height;
        var input = new InputSnapshot { PointerPresent = false };
        var time = 0.0;
        var frames = _options.Frames ?? 1;
        for (var i = 0; i < frames; i++)
        {
            var step = FixedStepper.StepFor(world.Clock.TargetFrameRate);
            world.Frame(input, step);
            time += step;
        }
        if (!renderer.Render(world, width, height, time)) return 1;
        window.Present(renderer.View);
        using var picture = PictureReadback.Read(renderer.View);
        try { PictureReadback.SavePng(picture, path); }
        catch (IOException e)
        {
            _log.Error(e.Message);
            return 1;
        }
        _log.Info($"Saved {width}x{height} screenshot of '{world.ActiveSceneName}' after {frames} frames to {path}.");
        return 0;
    }

    /// <summary>
    /// Shapes and rasterizes a word in every font once, so that the first frame's labels find the
    /// shaping and glyph code and the fonts' tables already loaded.
    /// </summary>
    private FontLibrary WarmedUp(FontLibrary fonts)
    {
        var text = new TextRasterizer(fonts, new RecordingLog());
        foreach (var name in fonts.Names) text.Rasterize(new TextRequest("Aa", Rich: false, name, LinePixels: 32f));
        return fonts;
    }

    /// <summary>
    /// Builds the start scene in a scratch world on a thread of its own (the game keeps its persistent
    /// objects per thread) and lists the pictures its renderers show.
    /// </summary>
    private Task<List<SpriteAsset>> BuildStartLookAlike() => Task.Factory.StartNew(() =>
    {
        var content = _services.Content;
        var scratch = ScenePreparer.BuildScratch(_services.Preferences, content.Assets, content.Scenes, content.SortingLayers, _options.StartScene, ScreenInfo.DesignWidth, ScreenInfo.DesignHeight);
        var sprites = new List<SpriteAsset>();
        if (scratch is null) return sprites;
        foreach (var renderer in scratch.Renderers)
            if (renderer is SpriteRenderer { Sprite: { } sprite }) sprites.Add(sprite);
        return sprites;
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private void SetIcon(GameWindow window, GameViewRenderer renderer)
    {
        if (!_services.Content.Assets.Exists(_options.IconSprite))
        {
            _log.Warning($"No window icon: the picture '{_options.IconSprite}' is missing.");
            return;
        }
        if (_services.Content.Assets.Get<SpriteAsset>(_options.IconSprite) is not { } sprite) return;
        using var picture = renderer.Rasterizer.Rasterize(sprite, 64, 64);
        if (picture is not null) window.SetIcon(picture);
    }
}
