using SkiaSharp;

namespace Engine.Desktop.Text;

/// <summary>
/// The Skia font settings every measurement and drawing uses, so ink bounds match the pixels:
/// unhinted outlines at sub-pixel positions (HarfBuzz advances are unhinted too), grey-scale anti-aliasing.
/// </summary>
internal static class TextFonts
{
    public static SKFont Create(FontFace face, float emPixels) => new(face.Typeface, emPixels)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };
}
