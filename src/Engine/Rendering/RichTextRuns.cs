using System.Text;

namespace Engine;

/// <summary>
/// Splits rich label text into runs of one font. <c>&lt;font="Name"&gt;</c> (or <c>&lt;font=Name&gt;</c>)
/// switches to the font asset Name until the matching <c>&lt;/font&gt;</c>; tags nest, and a tag left
/// open runs to the end of the text. Anything else that looks like a tag (another tag name, a
/// <c>&lt;/font&gt;</c> with nothing open, a tag without its closing "&gt;") is ordinary text, so a
/// stray "&lt;" in a translation is shown rather than swallowed.
/// </summary>
public static class RichTextRuns
{
    private const string CloseTag = "</font>";

    /// <summary>The runs of the text in order; adjacent runs never share a font and none is empty.</summary>
    public static IReadOnlyList<TextRun> Split(string text, string defaultFont)
    {
        var runs = new List<TextRun>();
        var fonts = new Stack<string>();
        var current = new StringBuilder();
        var font = defaultFont;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadOpenTag(text, i, out var name, out var length))
            {
                Flush(runs, current, font);
                fonts.Push(font);
                font = name;
                i += length;
            }
            else if (text[i] == '<' && fonts.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                Flush(runs, current, font);
                font = fonts.Pop();
                i += CloseTag.Length;
            }
            else
            {
                current.Append(text[i]);
                i++;
            }
        }
        Flush(runs, current, font);
        return runs;
    }

    /// <summary>The text without its font tags, for a plain label that cannot switch fonts.</summary>
    public static string StripTags(string text) => string.Concat(Split(text, "").Select(r => r.Text));

    /// <summary>
    /// Moves every character that the font of its run lacks to the first font of
    /// <paramref name="fallbackOrder"/> that has it, so a stray Latin letter in CJK text (or a CJK
    /// character in Latin text) still renders. A character no font has stays where it was; control
    /// characters (line feed, tab) always stay, since the layout handles them itself.
    /// </summary>
    public static IReadOnlyList<TextRun> ApplyFallback(
        IReadOnlyList<TextRun> runs, Func<string, int, bool> hasGlyph, IReadOnlyList<string> fallbackOrder)
    {
        var result = new List<TextRun>();
        var current = new StringBuilder();
        var currentFont = "";
        foreach (var run in runs)
        {
            for (var i = 0; i < run.Text.Length;)
            {
                Rune.DecodeFromUtf16(run.Text.AsSpan(i), out var rune, out var consumed);
                var font = PickFont(run.Font, rune.Value, hasGlyph, fallbackOrder);
                if (font != currentFont) Flush(result, current, currentFont);
                currentFont = font;
                current.Append(run.Text, i, consumed);
                i += consumed;
            }
        }
        Flush(result, current, currentFont);
        return result;
    }

    private static string PickFont(string font, int codepoint, Func<string, int, bool> hasGlyph, IReadOnlyList<string> fallbackOrder)
    {
        if (codepoint < 0x20 || hasGlyph(font, codepoint)) return font;
        foreach (var other in fallbackOrder)
            if (other != font && hasGlyph(other, codepoint)) return other;
        return font;
    }

    private static bool TryReadOpenTag(string text, int start, out string name, out int length)
    {
        name = "";
        length = 0;
        const string prefix = "<font=";
        if (string.CompareOrdinal(text, start, prefix, 0, prefix.Length) != 0) return false;
        var end = text.IndexOf('>', start + prefix.Length);
        if (end < 0) return false;
        var value = text.AsSpan(start + prefix.Length, end - start - prefix.Length);
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.IndexOfAny('"', '<', ' ') >= 0) return false;
        name = value.ToString();
        length = end - start + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, string font)
    {
        if (current.Length == 0) return;
        if (runs.Count > 0 && runs[^1].Font == font) runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        else runs.Add(new TextRun(current.ToString(), font));
        current.Clear();
    }
}
