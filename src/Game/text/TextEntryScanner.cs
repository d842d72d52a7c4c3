using System.Globalization;

namespace Game.Text;

/// <summary>
/// The position arithmetic shared by the reads of a text resource. Positions are indices into the
/// resource text; every search is ordinal. A shape the reads cannot use raises
/// <see cref="TextResourceFault"/> instead of reading past the entry.
/// </summary>
internal static class TextEntryScanner
{
    public const string BlockEndMarker = "*endOfBlock";

    /// <summary>The position of the "*" of the first occurrence of the key's marker anywhere in the text.</summary>
    public static int FindKey(string text, string key)
    {
        if (key.Length == 0) throw new TextResourceFault("no key was given");
        var p = text.IndexOf("*" + key, StringComparison.Ordinal);
        if (p < 0) throw new TextResourceFault("the key is not in the resource");
        return p;
    }

    /// <summary>The position of the first line feed at or after <paramref name="from"/>.</summary>
    public static int LineEnd(string text, int from)
    {
        var e = text.IndexOf('\n', from);
        if (e < 0) throw new TextResourceFault("the entry has no line feed after it");
        return e;
    }

    /// <summary>The position of the first block end marker at or after <paramref name="from"/>.</summary>
    public static int BlockEnd(string text, int from)
    {
        var e = text.IndexOf(BlockEndMarker, from, StringComparison.Ordinal);
        if (e < 0) throw new TextResourceFault($"the block has no {BlockEndMarker} after it");
        return e;
    }

    /// <summary>
    /// The "[" of a settings bracket beginning in the window of <paramref name="count"/> characters from
    /// <paramref name="from"/>, or -1. The window never reaches past <paramref name="limit"/> (the end of
    /// the key's line), so a bracket of a later line is never taken for this entry's.
    /// </summary>
    public static int FindBracket(string text, int from, int count, int limit)
    {
        var length = Math.Min(count, limit - from);
        return length <= 0 ? -1 : text.IndexOf('[', from, length);
    }

    /// <summary>
    /// Reads the three numbers of the bracket whose "[" is at <paramref name="s"/>; <paramref name="r"/>
    /// is the position of its "]". The bracket must close before <paramref name="limit"/>.
    /// </summary>
    public static TextSettings ReadBracket(string text, int s, int limit, out int r)
    {
        r = text.IndexOf(']', s);
        var a1 = text.IndexOf('*', s);
        var a2 = a1 < 0 ? -1 : text.IndexOf('*', a1 + 1);
        if (r < 0 || r >= limit) throw new TextResourceFault("the settings bracket is not closed with ']' on its line");
        if (a1 < 0 || a2 < 0 || a2 > r) throw new TextResourceFault("the settings bracket needs three numbers separated by '*'");
        return new TextSettings(
            Number(text[(s + 1)..a1], "font size"),
            Number(text[(a1 + 1)..a2], "character spacing"),
            Number(text[(a2 + 1)..r], "line spacing"));
    }

    /// <summary>
    /// The display lines of a block value: the value runs from just after the key (or its bracket) to the
    /// block end marker; its first piece is the rest of the key line and its last piece what stands
    /// before the marker on the marker's line, and both are dropped.
    /// </summary>
    public static List<string> SplitBlock(string value)
    {
        var pieces = value.Split('\n');
        if (pieces.Length < 2) throw new TextResourceFault($"{BlockEndMarker} must begin its own line");
        return [.. pieces[1..^1]];
    }

    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/>, which may be empty.</summary>
    public static string Value(string text, int start, int end)
    {
        if (start > end) throw new TextResourceFault("the entry has no separator character before its line feed");
        return text[start..end];
    }

    // Only the invariant form is accepted: "40.5" reads the same on every machine, and a comma is a
    // fault of the resource rather than a thousands separator.
    private static float Number(string written, string name)
    {
        if (float.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw new TextResourceFault($"the {name} '{written}' in the settings bracket is not a number");
    }
}
