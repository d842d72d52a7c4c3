using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using SkiaSharp;

namespace Render.Tests.Support;

/// <summary>Draws a test world into an off-screen picture and reads it back (needs the window fixture).</summary>
public static class Drawn
{
    public static SKBitmap Picture(GameWorld world, int width, int height, ILog log, double now = 0, FontLibrary? fonts = null)
    {
        world.Screen.Width = width;
        world.Screen.Height = height;
        using var renderer = new GameViewRenderer(log, fonts);
        Assert.True(renderer.Render(world, width, height, now), "the view target could not be made");
        return PictureReadback.Read(renderer.View);
    }

    /// <summary>The pixel at (x, y) from the top left, unpremultiplied, as 0..255 channels.</summary>
    public static (int R, int G, int B, int A) At(SKBitmap picture, int x, int y)
    {
        var c = picture.GetPixel(x, y);
        return (c.Red, c.Green, c.Blue, c.Alpha);
    }

    public static void AssertColor(SKBitmap picture, int x, int y, (int R, int G, int B) expected, int tolerance = 6, string what = "")
    {
        var (r, g, b, _) = At(picture, x, y);
        var ok = Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance;
        Assert.True(ok, $"{what} pixel ({x},{y}) is ({r},{g},{b}), expected ({expected.R},{expected.G},{expected.B}) ± {tolerance}");
    }
}
