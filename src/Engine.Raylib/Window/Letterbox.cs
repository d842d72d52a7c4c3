using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Where the game view sits inside a window of any size. Every portrait shape from 9:16 to 9:21 is used
/// whole (the game adapts its layout to the taller ones); a wider window gets bars at the sides around a
/// 9:16 view, a taller one bars above and below a 9:21 view, centred. Pure arithmetic, in whole pixels.
/// The pictures are composed for 9:16 from top to bottom: the tablet layout of a wider view keeps the
/// width and shows less height, which would cut the level texts and continue buttons off, so the desktop
/// never makes a view wider than 9:16.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The widest view shape the game lays out for (width over height).</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The tallest view shape the game lays out for (width over height).</summary>
    public const float TallestAspect = 9f / 21f;

    /// <summary>Fits the view into a window of the given size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        var aspect = windowWidth / (float)windowHeight;
        var w = windowWidth;
        var h = windowHeight;
        if (aspect > WidestAspect) w = Math.Clamp((int)MathF.Round(windowHeight * WidestAspect), 1, windowWidth);
        else if (aspect < TallestAspect) h = Math.Clamp((int)MathF.Round(windowWidth / TallestAspect), 1, windowHeight);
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
