namespace Engine.Desktop.Text;

/// <summary>
/// Splits a shaped paragraph into lines no wider than a width. Latin, Cyrillic and Korean text breaks
/// after spaces (never at a no-break space): Korean separates words with spaces, and a word split
/// between syllables reads badly. Chinese and Japanese text may also break between any two
/// characters, except before closing punctuation (、。」！ …) and after opening punctuation (「（ …).
/// A word wider than the line breaks where it overflows. Spaces at the end of a line take no width.
/// </summary>
internal static class LineBreaker
{
    private const string NoBreakBefore = "、。，．・：；！？ー〜～…‥」』）】〕〉》〙〗＞］｝,.!?:;)]}»”’%";
    private const string NoBreakAfter = "「『（【〔〈《〘〖＜［｛([{«“‘";

    /// <summary>The cluster index where each line starts and ends (end exclusive); at least one line.</summary>
    public static List<(int Start, int End)> Break(IReadOnlyList<ShapedCluster> clusters, float spacing, float wrapWidth)
    {
        var lines = new List<(int, int)>();
        var pen = new float[clusters.Count + 1];
        for (var i = 0; i < clusters.Count; i++) pen[i + 1] = pen[i] + clusters[i].Advance + spacing;
        var start = 0;
        var lastBreak = -1;
        for (var i = 0; i < clusters.Count; i++)
        {
            if (i > start && CanBreakBetween(clusters[i - 1].Codepoint, clusters[i].Codepoint)) lastBreak = i;
            if (wrapWidth <= 0f || i == start || IsCollapsibleSpace(clusters[i].Codepoint)) continue;
            if (pen[i] + clusters[i].Advance - pen[start] <= wrapWidth) continue;
            var breakAt = lastBreak > start ? lastBreak : i;
            lines.Add((start, breakAt));
            start = breakAt;
            lastBreak = -1;
            i = breakAt - 1;
        }
        lines.Add((start, clusters.Count));
        return lines;
    }

    /// <summary>The advance width of clusters [start, end) with spacing between them, trailing spaces excluded.</summary>
    public static float Width(IReadOnlyList<ShapedCluster> clusters, int start, int end, float spacing)
    {
        while (end > start && IsCollapsibleSpace(clusters[end - 1].Codepoint)) end--;
        var width = 0f;
        for (var i = start; i < end; i++) width += clusters[i].Advance + (i > start ? spacing : 0f);
        return width;
    }

    public static bool IsCollapsibleSpace(int codepoint) => codepoint is ' ' or '\u3000';

    private static bool CanBreakBetween(int before, int after)
    {
        if (IsCollapsibleSpace(after) || after == '\u00A0' || before == '\u00A0') return false;
        if (IsCollapsibleSpace(before) || before == '\t') return true;
        if (!BreaksBetweenCharacters(before) && !BreaksBetweenCharacters(after)) return false;
        return !Contains(NoBreakBefore, after) && !Contains(NoBreakAfter, before);
    }

    /// <summary>Han, kana, CJK punctuation and full-width forms; Hangul (jamo at U+3130–U+318F included) is left out.</summary>
    private static bool BreaksBetweenCharacters(int c) =>
        c is >= 0x2E80 and < 0x3130 or > 0x318F and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool Contains(string set, int codepoint) => codepoint <= 0xFFFF && set.Contains((char)codepoint);
}
