namespace Engine.Desktop.Text;

/// <summary>
/// A rasterized label: white anti-aliased glyphs whose coverage is in the alpha channel, as RGBA
/// bytes with premultiplied alpha, rows top to bottom, <see cref="Width"/> × 4 bytes per row. Tint it
/// by the label colour when drawing. The anchor is the point that goes on the label's position, in
/// pixels from the image's top-left corner (it may lie outside the image). A text with nothing
/// visible gives a 0 × 0 image.
/// </summary>
public sealed class TextImage
{
    public TextImage(int width, int height, byte[] pixels, float anchorX, float anchorY, TextMetrics metrics)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        AnchorX = anchorX;
        AnchorY = anchorY;
        Metrics = metrics;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public float AnchorX { get; }

    public float AnchorY { get; }

    public TextMetrics Metrics { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>
    /// The same pixels with straight (not premultiplied) alpha, for drawing with ordinary alpha
    /// blending: the glyphs are white, so every pixel becomes white with the coverage as alpha.
    /// </summary>
    public byte[] CopyStraightAlpha()
    {
        var straight = new byte[Pixels.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            straight[i] = straight[i + 1] = straight[i + 2] = 255;
            straight[i + 3] = Pixels[i + 3];
        }
        return straight;
    }
}
