using System.Text;

namespace Engine.Desktop.Text;

/// <summary>
/// Shapes one paragraph (text without line feeds) run by run with HarfBuzz into clusters with pixel
/// advances. Tabs and other control characters are not shaped: a tab advances four spaces of its
/// run's face, the others (a carriage return left before a line feed) take no room.
/// </summary>
internal static class ParagraphShaper
{
    private const int SpacesPerTab = 4;

    public readonly record struct Run(int Start, int Length, FontFace Face);

    /// <summary>Appends the paragraph's clusters and glyphs, and every character shaped to the missing glyph.</summary>
    public static void Shape(string paragraph, IReadOnlyList<Run> runs, float emPixels, List<ShapedCluster> clusters, List<ShapedGlyph> glyphs, List<int> missing)
    {
        foreach (var run in runs)
        {
            var scale = emPixels / run.Face.UnitsPerEm;
            var pieceStart = run.Start;
            var end = run.Start + run.Length;
            for (var i = run.Start; i <= end; i++)
            {
                if (i < end && !char.IsControl(paragraph[i])) continue;
                ShapePiece(paragraph, pieceStart, i - pieceStart, run.Face, scale, clusters, glyphs, missing);
                if (i < end)
                {
                    var advance = paragraph[i] == '\t' ? SpacesPerTab * SpaceAdvance(run.Face) * scale : 0f;
                    clusters.Add(new ShapedCluster(paragraph[i], advance, glyphs.Count, 0));
                }
                pieceStart = i + 1;
            }
        }
    }

    private static void ShapePiece(string paragraph, int start, int length, FontFace face, float scale, List<ShapedCluster> clusters, List<ShapedGlyph> glyphs, List<int> missing)
    {
        if (length == 0) return;
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(paragraph, start, length);
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var i = 0;
        while (i < infos.Length)
        {
            var cluster = (int)infos[i].Cluster;
            Rune.DecodeFromUtf16(paragraph.AsSpan(cluster), out var rune, out _);
            var first = glyphs.Count;
            var pen = 0f;
            for (; i < infos.Length && (int)infos[i].Cluster == cluster; i++)
            {
                if (infos[i].Codepoint == 0) missing.Add(rune.Value);
                glyphs.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, pen + positions[i].XOffset * scale, -positions[i].YOffset * scale));
                pen += positions[i].XAdvance * scale;
            }
            clusters.Add(new ShapedCluster(rune.Value, pen, first, glyphs.Count - first));
        }
    }

    private static float SpaceAdvance(FontFace face) =>
        face.Shaper.TryGetNominalGlyph(' ', out var glyph) ? face.Shaper.GetHorizontalGlyphAdvance(glyph) : face.UnitsPerEm / 4f;
}
