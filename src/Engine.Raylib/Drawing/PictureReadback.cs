using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// Reads a drawn target back into memory the right way up (render textures are stored bottom-up)
/// and writes it as a PNG. Read-back pictures carry no multisampling, so they are the same on every run.
/// </summary>
public static class PictureReadback
{
    /// <summary>The target's pixels as a premultiplied RGBA bitmap, top row first. Needs the window open.</summary>
    public static unsafe SKBitmap Read(RenderTarget target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidOperationException($"Reading back the {target.Width}x{target.Height} picture failed (format {image.Format}).");
            var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var rowBytes = image.Width * 4;
            var source = (byte*)image.Data;
            var destination = (byte*)bitmap.GetPixels();
            for (var y = 0; y < image.Height; y++)
                Buffer.MemoryCopy(source + (image.Height - 1 - y) * rowBytes, destination + y * bitmap.RowBytes, rowBytes, rowBytes);
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The window's back buffer inside the letterbox as a premultiplied RGBA bitmap, top row first: the
    /// picture last drawn there (the software renderer keeps it across the swap). Needs the window open.
    /// </summary>
    public static unsafe SKBitmap ReadScreen(Letterbox box)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || box.X + box.Width > image.Width || box.Y + box.Height > image.Height)
                throw new InvalidOperationException($"Reading back the window's {box.Width}x{box.Height} view failed.");
            var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var source = (byte*)image.Data;
            var destination = (byte*)bitmap.GetPixels();
            var rowBytes = box.Width * 4;
            for (var y = 0; y < box.Height; y++)
                Buffer.MemoryCopy(source + ((box.Y + y) * image.Width + box.X) * 4, destination + y * bitmap.RowBytes, rowBytes, rowBytes);
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the picture as a PNG file; throws <see cref="IOException"/> naming the file when it cannot.</summary>
    public static void SavePng(SKBitmap picture, string path)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"Could not encode the picture for {path} as PNG.");
        try
        {
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or DirectoryNotFoundException or IOException)
        {
            throw new IOException($"Could not write the screenshot {path}: {e.Message}", e);
        }
    }
}
