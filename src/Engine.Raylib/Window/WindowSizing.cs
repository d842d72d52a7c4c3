namespace Engine.Desktop;

/// <summary>The first size of the window: portrait 9:16 at about 85 % of the monitor's height.</summary>
public static class WindowSizing
{
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;
    public const int FallbackWidth = 540;
    public const int FallbackHeight = 960;
    public const float MonitorShare = 0.85f;

    /// <summary>The window size for a monitor of the given size; 540x960 when the monitor reports nothing.</summary>
    public static (int Width, int Height) ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (FallbackWidth, FallbackHeight);
        var height = (int)(monitorHeight * MonitorShare);
        var width = height * ScreenInfo.DesignWidth / ScreenInfo.DesignHeight;
        if (width > monitorWidth * MonitorShare)
        {
            width = (int)(monitorWidth * MonitorShare);
            height = width * ScreenInfo.DesignHeight / ScreenInfo.DesignWidth;
        }
        return (Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }
}
