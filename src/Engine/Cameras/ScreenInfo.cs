namespace Engine;

/// <summary>The size in pixels of the game view (inside the window's letterbox).</summary>
public sealed class ScreenInfo
{
    /// <summary>The portrait picture every scene is composed for.</summary>
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    public int Width { get; set; } = DesignWidth;

    public int Height { get; set; } = DesignHeight;
}
