using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Bench.Report;

/// <summary>
/// The reference for the cold start and memory: a bare raylib program that opens the window the game
/// opens (same flags, same size rule) and presents one frame, says when as the game does, then prints
/// its peak memory and closes.
/// </summary>
public static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSizing.FallbackWidth, WindowSizing.FallbackHeight, "Bare");
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = WindowSizing.ForMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(GameWindow.BarColor);
        Raylib.EndDrawing();
        Console.Error.WriteLine(FormattableString.Invariant($"{DesktopHost.FirstFrameMessage} {DesktopHost.SinceProcessStart():F0} ms after the process started."));
        Console.WriteLine(FormattableString.Invariant($"peak-rss-mb {Memory.PeakMegabytes():F1}"));
        Raylib.CloseWindow();
        return 0;
    }
}
