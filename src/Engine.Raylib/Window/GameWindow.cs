using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// The native window: portrait, resizable down to <see cref="WindowSizing.MinimumWidth"/> x
/// <see cref="WindowSizing.MinimumHeight"/>, the game view letterboxed inside it, borderless full
/// screen on request. Escape is left to the game. Disposing closes the window; everything loaded on
/// the GPU must be unloaded first.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>The colour of the bars around the game view.</summary>
    public static readonly Raylib_cs.Color BarColor = new(18, 18, 22, 255);

    private const string NoDisplay = "No window could be opened: there is no display (DISPLAY is unset). On a machine without a screen, run under xvfb-run -a -s \"-screen 0 1280x2000x24\".";

    private const double IdleWaitSeconds = 0.05;
    private const int ShowBarsFrames = 3;

    private bool _open;
    private double _frameSeconds;
    private double _lastFrameAt;

    private GameWindow() => _open = true;

    /// <summary>
    /// Opens the window at the given size (raised to the minimum, with a warning), or sized from the
    /// monitor when none is given. <paramref name="verbose"/> lets raylib's information messages into
    /// the log. Throws when no window can be opened (no display).
    /// </summary>
    public static GameWindow Open(string title, (int Width, int Height)? size, ILog log, bool verbose = false)
    {
        // raylib 5.5 crashes inside InitWindow when GLFW finds no display, so say so before it tries.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException(NoDisplay);
        RaylibLog.RouteTo(log, verbose);
        size = RaisedToMinimum(size, log);
        // Without AlwaysRunWindow raylib blocks inside its event poll for as long as the window is
        // minimised: the loop would never see the minimise (no pause for the game), and SIGTERM or a
        // close would wait until the player restored the window.
        // Hidden until it has its size, so it appears once, at that size, showing the bar colour.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        var first = size ?? (WindowSizing.FallbackWidth, WindowSizing.FallbackHeight);
        Raylib.InitWindow(first.Width, first.Height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException(NoDisplay);
        var window = new GameWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        if (size is null) window.FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        ShowBars();
        return window;
    }

    private static (int Width, int Height)? RaisedToMinimum((int Width, int Height)? size, ILog log)
    {
        if (size is not { } asked || (asked.Width >= WindowSizing.MinimumWidth && asked.Height >= WindowSizing.MinimumHeight)) return size;
        var raised = (Math.Max(asked.Width, WindowSizing.MinimumWidth), Math.Max(asked.Height, WindowSizing.MinimumHeight));
        log.Warning($"The window {asked.Width}x{asked.Height} is smaller than the game allows; it opens at {raised.Item1}x{raised.Item2}.");
        return raised;
    }

    /// <summary>The window's size in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>The game view's place in the window this frame.</summary>
    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public void ToggleFullScreen()
    {
        if (!_fullScreen) _windowed = WindowedNow();
        Raylib.ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
    }

    private bool _fullScreen;
    private (int X, int Y, int Width, int Height) _windowed;

    private static (int X, int Y, int Width, int Height) WindowedNow()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Where the window is now; in full screen the place and size it had before and returns to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var (x, y, w, h) = _fullScreen ? _windowed : WindowedNow();
            return new WindowPlacement(x, y, Math.Max(w, WindowSizing.MinimumWidth), Math.Max(h, WindowSizing.MinimumHeight), _fullScreen);
        }
    }

    /// <summary>
    /// Puts the window where a placement says, if a 64 by 64 pixel corner of it lies on a monitor that is
    /// connected now (a monitor unplugged since must not leave the window out of sight); true when it did.
    /// </summary>
    public bool Place(WindowPlacement placement)
    {
        const int Corner = 64;
        var onScreen = false;
        for (var m = 0; m < Raylib.GetMonitorCount() && !onScreen; m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            onScreen = placement.X >= origin.X && placement.Y >= origin.Y
                && placement.X + Corner <= origin.X + Raylib.GetMonitorWidth(m) && placement.Y + Corner <= origin.Y + Raylib.GetMonitorHeight(m);
        }
        if (!onScreen) return false;
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.FullScreen) ToggleFullScreen();
        return true;
    }

    /// <summary>Paces drawn frames (raylib waits at the end of each frame).</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        Raylib.SetTargetFPS(framesPerSecond);
        _frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
    }

    /// <summary>Uses a picture (straight-alpha RGBA pixels) as the window's icon.</summary>
    public unsafe void SetIcon(SKBitmap picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            if (!picture.PeekPixels().ReadPixels(info, (nint)p, info.RowBytes)) return;
            Raylib.SetWindowIcon(new Image { Data = p, Width = info.Width, Height = info.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>Shows a drawn game view inside the letterbox, bars around it, and polls input.</summary>
    public void Present(RenderTarget view)
    {
        var box = Letterbox;
        BeginFrame(box);
        ShowOpaque(view, box);
        EndFrame();
    }

    /// <summary>Starts drawing a frame into the back buffer: the bars around the letterbox get their colour, the box is left to the caller.</summary>
    public void BeginFrame(Letterbox box)
    {
        Raylib.BeginDrawing();
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (box.IsEmpty)
        {
            Raylib.ClearBackground(BarColor);
            return;
        }
        ClearBar(0, 0, box.X, h);
        ClearBar(box.X + box.Width, 0, w - box.X - box.Width, h);
        ClearBar(box.X, 0, box.Width, box.Y);
        ClearBar(box.X, box.Y + box.Height, box.Width, h - box.Y - box.Height);
    }

    /// <summary>Copies the view into the letterbox as it is: the view is opaque, so nothing needs blending.</summary>
    public void ShowOpaque(RenderTarget view, Letterbox box)
    {
        if (box.IsEmpty) return;
        Blending.Replace();
        view.DrawTo(box.X, box.Y, box.Width, box.Height, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Ends the frame: the back buffer is shown, raylib paces the frame rate and polls input.</summary>
    public void EndFrame()
    {
        Raylib.EndDrawing();
        _lastFrameAt = Raylib.GetTime();
    }

    /// <summary>
    /// Takes the place of a drawn frame when the picture on screen is still right: polls input and
    /// waits out the rest of the frame, without drawing or swapping.
    /// </summary>
    public void KeepFrame()
    {
        Raylib.PollInputEvents();
        var left = _frameSeconds - (Raylib.GetTime() - _lastFrameAt);
        if (left > 0) Raylib.WaitTime(left);
        _lastFrameAt = Raylib.GetTime();
    }

    private static void ClearBar(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(BarColor);
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Takes the place of <see cref="Present"/> while the window is minimised: polls the window's events
    /// without drawing, then waits a little, so a hidden game costs next to nothing.
    /// </summary>
    public void Idle()
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(IdleWaitSeconds);
    }

    // Loading the start scene takes a while; until the first frame the window would show whatever the
    // display had there, so it shows the bar colour instead (a few frames, as the first may come before
    // the window is on screen; no waits between them, as raylib's frame pacing is not set yet).
    private static void ShowBars()
    {
        for (var frame = 0; frame < ShowBarsFrames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarColor);
            Raylib.EndDrawing();
        }
    }

    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        var origin = Raylib.GetMonitorPosition(monitor);
        var screen = new PixelRect(origin.X, origin.Y, mw, mh);
        var work = WorkAreaOn(screen);
        var (w, h) = WindowSizing.ForMonitor(mw, mh, (int)work.Width, (int)work.Height);
        Raylib.SetWindowSize(w, h);
        if (mw <= 0 || mh <= 0) return;
        // The position is the drawn area's: the title bar goes above it, inside the work area.
        var titleBar = work.Height < mh ? WindowSizing.TitleBarAllowance : 0;
        var y = work.Y + titleBar + Math.Max(0, (work.Height - titleBar - h) / 2);
        Raylib.SetWindowPosition((int)(work.X + (work.Width - w) / 2), (int)y);
    }

    /// <summary>The window manager's work area within the monitor, or the whole monitor when none is announced.</summary>
    private static PixelRect WorkAreaOn(PixelRect screen)
    {
        if (X11WorkArea.Read() is not { } work) return screen;
        var left = Math.Max(work.X, screen.X);
        var top = Math.Max(work.Y, screen.Y);
        var right = Math.Min(work.X + work.Width, screen.X + screen.Width);
        var bottom = Math.Min(work.Y + work.Height, screen.Y + screen.Height);
        return right - left > 0 && bottom - top > 0 ? new PixelRect(left, top, right - left, bottom - top) : screen;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }

    /// <summary>The mouse in window pixels (y down).</summary>
    public static Vector2 MousePosition => Raylib.GetMousePosition();
}
