using SkiaSharp;
using Svg.Skia;

namespace Engine.Desktop;

/// <summary>
/// Turns SVG files into anti-aliased RGBA pixels with premultiplied alpha (the form the drawing blend
/// expects, and the one that keeps edges free of dark fringes when filtered). Each file is parsed once;
/// rasterizing again at another size replays the parsed picture. Needs no window, and may be called
/// from several threads at once: a parsed picture only replays, and each file is parsed by one of them.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<SKPicture?>> _pictures = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly Lazy<SKPicture> _placeholder;

    public SvgRasterizer(ILog log)
    {
        _log = log;
        _placeholder = new(() => Chequer(1, 1));
    }

    /// <summary>
    /// Rasterizes the sprite's file to exactly <paramref name="width"/> x <paramref name="height"/>
    /// pixels, or returns null (logged once per file) when the file cannot be read as SVG.
    /// </summary>
    public SKBitmap? Rasterize(SpriteAsset sprite, int width, int height)
    {
        var picture = PictureOf(sprite);
        if (picture is null || width <= 0 || height <= 0) return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var (w, h) = sprite.IsPlaceholder ? (1f, 1f) : (sprite.SvgWidth, sprite.SvgHeight);
        canvas.Scale(width / w, height / h);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Parses the pictures' files on worker threads, so that rasterizing them later only replays them.</summary>
    public void ParseAhead(IReadOnlyList<SpriteAsset> sprites) => Parallel.For(0, sprites.Count, i => PictureOf(sprites[i]));

    private SKPicture? PictureOf(SpriteAsset sprite)
    {
        if (sprite.IsPlaceholder) return _placeholder.Value;
        return _pictures.GetOrAdd(sprite.FullPath, static (_, state) => new Lazy<SKPicture?>(() => state.Self.Parse(state.Sprite)), (Self: this, Sprite: sprite)).Value;
    }

    private SKPicture? Parse(SpriteAsset sprite)
    {
        SKPicture? picture = null;
        try
        {
            using var svg = new SKSvg();
            picture = svg.Load(sprite.FullPath);
            if (picture is null) _log.Error($"Picture '{sprite.Path}' ({sprite.FullPath}) could not be drawn: the SVG has no drawable content.");
            else picture = Detach(picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException or ArgumentException)
        {
            _log.Error($"Picture '{sprite.Path}' ({sprite.FullPath}) could not be read: {e.Message}");
        }
        return picture;
    }

    // Magenta and black squares: a colour no level uses, so a missing picture is seen, not mistaken for art.
    private static SKPicture Chequer(float width, float height)
    {
        const int squares = 4;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        using var magenta = new SKPaint { Color = new SKColor(255, 0, 255) };
        canvas.Clear(SKColors.Black);
        for (var y = 0; y < squares; y++)
            for (var x = (y & 1); x < squares; x += 2)
                canvas.DrawRect(x * width / squares, y * height / squares, width / squares, height / squares, magenta);
        return recorder.EndRecording();
    }

    // The SKSvg owns its picture and frees it on dispose: record a copy that outlives it.
    private static SKPicture Detach(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var p in _pictures.Values)
            if (p.IsValueCreated) p.Value?.Dispose();
        _pictures.Clear();
        if (_placeholder.IsValueCreated) _placeholder.Value.Dispose();
    }
}
