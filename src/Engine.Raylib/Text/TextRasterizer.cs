using SkiaSharp;

namespace Engine.Desktop.Text;

/// <summary>
/// Shapes, lays out and rasterizes label text with the shipped fonts, without a window. The host
/// asks for a <see cref="TextImage"/> when a label's text, size or layout changes, uploads it as a
/// texture and draws it with its anchor on the label's position, tinted by the label colour; game
/// code that needs a label's width asks <see cref="Measure"/>. Layouts are cached by request. A
/// character that no shipped font has is logged once. Not thread-safe: use it from the thread that draws.
/// </summary>
public sealed class TextRasterizer
{
    /// <summary>No image side grows past this; a larger text is clipped rather than exhausting memory.</summary>
    public const int MaxImageSide = 4096;

    private const int CacheLimit = 512;
    private const int Padding = 1;

    private readonly FontLibrary _fonts;
    private readonly ILog _log;
    private readonly Dictionary<TextRequest, TextLayout> _layouts = [];
    private readonly HashSet<int> _reportedMissing = [];

    public TextRasterizer(FontLibrary fonts, ILog log)
    {
        _fonts = fonts;
        _log = log;
    }

    /// <summary>The layout of the request in pixels, without drawing it.</summary>
    public TextMetrics Measure(in TextRequest request) => Layout(request).Metrics;

    /// <summary>Draws the request into a new image; an invisible text gives an empty image.</summary>
    public TextImage Rasterize(in TextRequest request)
    {
        var layout = Layout(request);
        var metrics = layout.Metrics;
        if (layout.Glyphs.Count == 0 || metrics.InkWidth <= 0f || metrics.InkHeight <= 0f)
            return new TextImage(0, 0, [], 0f, 0f, metrics);

        var left = MathF.Floor(metrics.InkLeft) - Padding;
        var top = MathF.Floor(metrics.InkTop) - Padding;
        var width = (int)Math.Min(MaxImageSide, MathF.Ceiling(metrics.InkRight) + Padding - left);
        var height = (int)Math.Min(MaxImageSide, MathF.Ceiling(metrics.InkBottom) + Padding - top);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            foreach (var group in layout.Glyphs.GroupBy(g => g.Face))
            {
                using var font = TextFonts.Create(group.Key, layout.EmPixels);
                var glyphs = group.ToArray();
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(
                    glyphs.Select(g => g.Id).ToArray(), font,
                    glyphs.Select(g => new SKPoint(g.X - left, g.Y - top)).ToArray());
                using var blob = builder.Build();
                if (blob is not null) canvas.DrawText(blob, 0f, 0f, paint);
            }
        }
        return new TextImage(width, height, bitmap.GetPixelSpan().ToArray(), -left, -top, metrics);
    }

    private TextLayout Layout(in TextRequest request)
    {
        if (_layouts.TryGetValue(request, out var cached)) return cached;
        if (_layouts.Count >= CacheLimit) _layouts.Clear();
        var layout = TextLayoutBuilder.Build(_fonts, request);
        _layouts[request] = layout;
        foreach (var codepoint in layout.Metrics.MissingCharacters)
            if (_reportedMissing.Add(codepoint))
                _log.Warning($"No shipped font has U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' (in \"{request.Text}\"): "
                    + "run tools/make-font-subsets.py after changing texts.");
        return layout;
    }
}
