namespace Engine.Desktop;

/// <summary>
/// The window's sizes. The first size is portrait 9:16 at about 85 % of the monitor's height; on a
/// small screen, where that would be less than <see cref="ComfortHeight"/>, the window is as tall as
/// the work area allows (its height less a title bar) up to that height. The minimum keeps the
/// smallest shipped text (line height 0.45 units of a 27.3-unit-tall view) at least 11 pixels tall.
/// </summary>
public static class WindowSizing
{
    public const int MinimumWidth = 376;
    public const int MinimumHeight = 668;
    public const int FallbackWidth = 540;
    public const int FallbackHeight = 960;
    public const float MonitorShare = 0.85f;

    /// <summary>Below this height a window takes what the work area allows instead of the monitor share.</summary>
    public const int ComfortHeight = 960;

    /// <summary>Room kept above the window for a window manager's title bar, which the work area does not leave out.</summary>
    public const int TitleBarAllowance = 40;

    /// <summary>
    /// The window size for a monitor and its work area (the part panels leave free; zero or negative
    /// when unknown, then the whole monitor counts); 540x960 when the monitor reports nothing.
    /// </summary>
    public static (int Width, int Height) ForMonitor(int monitorWidth, int monitorHeight, int workWidth = 0, int workHeight = 0)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (FallbackWidth, FallbackHeight);
        if (workWidth <= 0 || workHeight <= 0) (workWidth, workHeight) = (monitorWidth, monitorHeight);
        var room = workHeight - TitleBarAllowance;
        var height = Math.Max((int)(monitorHeight * MonitorShare), Math.Min(room, ComfortHeight));
        height = Math.Min(height, room);
        var width = height * ScreenInfo.DesignWidth / ScreenInfo.DesignHeight;
        if (width > workWidth * MonitorShare)
        {
            width = (int)(workWidth * MonitorShare);
            height = width * ScreenInfo.DesignHeight / ScreenInfo.DesignWidth;
        }
        return (Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }
}
