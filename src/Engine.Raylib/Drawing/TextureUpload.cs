using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>Uploads RGBA pixels as a filtered, clamped texture with mipmaps; every upload is checked.</summary>
public static class TextureUpload
{
    /// <summary>Makes a texture from a premultiplied RGBA bitmap; null, after logging, when the upload fails.</summary>
    public static unsafe Texture2D? FromBitmap(SKBitmap bitmap, ILog log, string what) =>
        FromPremultipliedPixels((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, log, what);

    /// <summary>Makes a texture from 8-bit RGBA pixels (premultiplied); null, after logging, when the upload fails.</summary>
    public static unsafe Texture2D? FromPremultipliedPixels(void* pixels, int width, int height, ILog log, string what)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Could not make a {width}x{height} texture for '{what}'.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
