/*
 * Turns a text request into glyphs positioned around an anchor, plus the metrics that describe
 * them. Build derives one em size from the default font, then shapes each paragraph, breaks it
 * into lines and places the glyphs with the block's top at y = 0. Only then can InkBounds measure
 * the drawn extent, which BlockTop may need to choose the final vertical shift. That shift is
 * added to the glyphs and the ink's top and bottom alike, so both stay relative to the anchor.
 */
using SkiaSharp;

namespace Engine.Desktop.Text;

/// <summary>
/// Lays out a request: splits it into font runs (with per-character fallback), shapes each
/// paragraph, wraps it, and places the lines by the alignment rules of <see cref="TextRequest"/>.
/// </summary>
internal static class TextLayoutBuilder
{
    public static TextLayout Build(FontLibrary fonts, TextRequest request)
    {
        var reference = fonts.Face("");
        // The negated comparison also rejects NaN, which a plain <= 0 test would let through.
        if (reference is null || request.Text.Length == 0 || !(request.LinePixels > 0f) || !float.IsFinite(request.LinePixels))
            return Empty();
        request = Sanitized(request);
        // Ascent, descent and gap are fractions of an em. With 0.8, 0.2 and 0.25, a 50 pixel line
        // gives an em of 40.
        var em = request.LinePixels / (reference.Ascent + reference.Descent + reference.LineGap);
        var spacing = em * request.CharacterSpacing / 100f;
        var pitch = request.LinePixels * (1f + request.LineSpacing / 100f);
        // Half the line gap goes above the glyphs and half below: in the same example (50 - 40) /
        // 2 + 32 puts the baseline at 37.
        var baseline = (request.LinePixels - (reference.Ascent + reference.Descent) * em) / 2f + reference.Ascent * em;

        var lines = new List<(List<ShapedCluster> Clusters, List<ShapedGlyph> Glyphs, int Start, int End)>();
        var missing = new List<int>();
        foreach (var paragraph in FontRuns.Paragraphs(fonts, request))
        {
            // Fresh lists per paragraph, because each line keeps references to them and indexes
            // into them by its start and end.
            var clusters = new List<ShapedCluster>();
            var glyphs = new List<ShapedGlyph>();
            ParagraphShaper.Shape(paragraph.Text, paragraph.Runs, em, clusters, glyphs, missing);
            foreach (var (start, end) in LineBreaker.Break(clusters, spacing, request.WrapWidth))
                lines.Add((clusters, glyphs, start, end));
        }

        var widths = lines.Select(l => LineBreaker.Width(l.Clusters, l.Start, l.End, spacing)).ToList();
        var frameWidth = request.WrapWidth > 0f ? request.WrapWidth : widths.Max();
        // Without wrapping the anchor is an edge or the centre of the widest line. Right-aligned
        // widths of 100 and 60 start at -100 and -60, so both end at 0.
        var frameLeft = request.WrapWidth > 0f ? -frameWidth / 2f : request.Alignment switch
        {
            HorizontalAlignment.Left => 0f,
            HorizontalAlignment.Right => -frameWidth,
            _ => -frameWidth / 2f,
        };
        var placed = new List<PlacedGlyph>();
        for (var row = 0; row < lines.Count; row++)
        {
            var (clusters, glyphs, start, end) = lines[row];
            var x = frameLeft + request.Alignment switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => frameWidth - widths[row],
                _ => (frameWidth - widths[row]) / 2f,
            };
            var y = row * pitch + baseline;
            for (var i = start; i < end; i++)
            {
                var cluster = clusters[i];
                for (var g = cluster.FirstGlyph; g < cluster.FirstGlyph + cluster.GlyphCount; g++)
                    placed.Add(new PlacedGlyph(glyphs[g].Face, glyphs[g].Id, x + glyphs[g].X, y + glyphs[g].Y));
                x += cluster.Advance + spacing;
            }
        }

        var blockHeight = request.LinePixels + (lines.Count - 1) * pitch;
        var ink = InkBounds(placed, em);
        var top = BlockTop(request, blockHeight, ink);
        var shifted = placed.Select(p => p with { Y = p.Y + top }).ToList();
        var metrics = new TextMetrics(widths.Max(), blockHeight, widths,
            ink.IsEmpty ? 0f : ink.Left, ink.IsEmpty ? 0f : ink.Top + top,
            ink.IsEmpty ? 0f : ink.Right, ink.IsEmpty ? 0f : ink.Bottom + top, missing);
        return new TextLayout(shifted, em, metrics);
    }

    /// <summary>
    /// The box is centred on the anchor, so a 50 pixel block at the bottom of a 200 pixel box
    /// starts at 100 - 50 = 50. Geometry midline ignores the box, and falls back to centring the
    /// block when there is no ink.
    /// </summary>
    private static float BlockTop(in TextRequest request, float blockHeight, SKRect ink)
    {
        var box = request.BoxHeight;
        return request.VerticalAlignment switch
        {
            VerticalAlignment.Top => box > 0f ? -box / 2f : 0f,
            VerticalAlignment.Bottom => box > 0f ? box / 2f - blockHeight : -blockHeight,
            VerticalAlignment.GeometryMidline when !ink.IsEmpty => -(ink.Top + ink.Bottom) / 2f,
            _ => -blockHeight / 2f,
        };
    }

    private static SKRect InkBounds(List<PlacedGlyph> placed, float em)
    {
        // Empty means no ink found yet; the first box replaces it, so the origin is not drawn into
        // the union.
        var bounds = SKRect.Empty;
        foreach (var group in placed.GroupBy(p => p.Face))
        {
            using var font = TextFonts.Create(group.Key, em);
            var items = group.ToArray();
            var ids = items.Select(p => p.Id).ToArray();
            var widths = new float[ids.Length];
            var boxes = new SKRect[ids.Length];
            font.GetGlyphWidths(ids, widths, boxes, null);
            for (var i = 0; i < items.Length; i++)
            {
                // Glyphs without an outline, such as spaces, must not widen the ink.
                if (boxes[i].IsEmpty) continue;
                var box = boxes[i];
                box.Offset(items[i].X, items[i].Y);
                bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
            }
        }
        return bounds;
    }

    /// <summary>A value that is not a finite number (from damaged data) counts as zero rather than spreading NaN.</summary>
    private static TextRequest Sanitized(TextRequest request) => request with
    {
        CharacterSpacing = float.IsFinite(request.CharacterSpacing) ? request.CharacterSpacing : 0f,
        LineSpacing = float.IsFinite(request.LineSpacing) ? request.LineSpacing : 0f,
        WrapWidth = float.IsFinite(request.WrapWidth) ? request.WrapWidth : 0f,
        BoxHeight = float.IsFinite(request.BoxHeight) ? request.BoxHeight : 0f,
    };

    private static TextLayout Empty() =>
        new([], 0f, new TextMetrics(0f, 0f, [], 0f, 0f, 0f, 0f, []));
}
