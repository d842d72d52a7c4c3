using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// Uploads RGBA pixels as a bilinear, clamped texture; every upload is checked. Mipmaps are built only
/// on request, for a texture that is drawn much smaller than it is: pictures are rasterized at the size
/// they are drawn, and building mipmaps costs a software renderer dearly.
/// </summary>
public static class TextureUpload
{
    /// <summary>Makes a texture from a premultiplied RGBA bitmap; null, after logging, when the upload fails.</summary>
    public static unsafe Texture2D? FromBitmap(SKBitmap bitmap, ILog log, string what, bool mipmaps = false) =>
        FromPremultipliedPixels((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, log, what, mipmaps);

    /// <summary>Makes a texture from 8-bit RGBA pixels (premultiplied); null, after logging, when the upload fails.</summary>
    public static unsafe Texture2D? FromPremultipliedPixels(void* pixels, int width, int height, ILog log, string what, bool mipmaps = false)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Could not make a {width}x{height} texture for '{what}'.");
            return null;
        }
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        // A one-pixel texture (a picture drawn in a tiny window) has no smaller levels to blend.
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
