using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Where the game view sits inside a window of any size: the largest rectangle of the design aspect
/// (9:16) that fits, centred, with bars on the other two sides. Pure arithmetic, in whole pixels.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Fits a view of the design aspect into a window of the given size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth = ScreenInfo.DesignWidth, int designHeight = ScreenInfo.DesignHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        var zoom = Math.Min(windowWidth / (float)designWidth, windowHeight / (float)designHeight);
        var w = Math.Clamp((int)MathF.Round(designWidth * zoom), 1, windowWidth);
        var h = Math.Clamp((int)MathF.Round(designHeight * zoom), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Converts a window pixel (y down, as the mouse reports it) to a game-view pixel with y up
    /// (0 at the view's bottom edge), the convention of <see cref="InputSnapshot.PointerPosition"/>.
    /// </summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
