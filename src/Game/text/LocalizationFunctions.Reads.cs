using Engine;

namespace Game.Text;

public static partial class LocalizationFunctions
{
    private const string DefaultSettingsMarker = "*DefaultTextSettings";

    /// <summary>
    /// The standard read of the entry <paramref name="key"/> (without its "*"): a line entry when
    /// <paramref name="multiline"/> is false, a block entry when true. Values get the escapes ("\t",
    /// "\U000000A0", "_" as a line break) and the language's font tag; settings are those of the entry's
    /// own bracket or <see cref="TextSettings.None"/>. Returns null when the resource does not hold the
    /// entry in that shape; the fault is logged with the resource and the key, and the caller stops.
    /// </summary>
    public static ParsedText? ParseLocalization(string? language, TextResource textSourceFile, string key, bool multiline, ILog log) =>
        Read(textSourceFile, key, log, text =>
        {
            var p = TextEntryScanner.FindKey(text, key);
            var k = key.Length;
            var e = multiline ? TextEntryScanner.BlockEnd(text, p) : TextEntryScanner.LineEnd(text, p);
            var s = TextEntryScanner.FindBracket(text, p + k, k + 1, KeyLineEnd(text, p, e));
            var settings = TextSettings.None;
            var start = p + k + (multiline ? 1 : 2);
            if (s >= 0)
            {
                settings = TextEntryScanner.ReadBracket(text, s, KeyLineEnd(text, p, e), out var r);
                start = r + (multiline ? 1 : 2);
            }
            var value = TextEntryScanner.Value(text, start, e);
            List<string> lines = multiline ? TextEntryScanner.SplitBlock(value) : [value];
            return new ParsedText(lines.ConvertAll(line => Finish(language, line)), settings);
        });

    /// <summary>
    /// The plain read of a line entry, for labels that take neither settings nor tags: the value after
    /// the key and one separator character, with "_" as a line break and no other escape. Null when the
    /// entry is not there (logged).
    /// </summary>
    public static string? ParseLocalizationLine(TextResource textSourceFile, string key, ILog log) =>
        Read(textSourceFile, key, log, text =>
        {
            var p = TextEntryScanner.FindKey(text, key);
            var e = TextEntryScanner.LineEnd(text, p);
            return LineBreaks(TextEntryScanner.Value(text, p + key.Length + 2, e));
        });

    /// <summary>
    /// The read of a level text block. An entry without its own bracket takes the settings of the
    /// "*DefaultTextSettings" entry when <paramref name="useDefaultSettings"/> is true (the level texts),
    /// and <see cref="TextSettings.None"/> when false (the tutorial keeps the settings it has). Lines are
    /// escaped and tagged as in <see cref="ParseLocalization"/>. Null when the block or the default
    /// settings cannot be read (logged).
    /// </summary>
    public static ParsedText? ParseLevelBlock(string? language, TextResource textSourceFile, string key, ILog log, bool useDefaultSettings = true) =>
        Read(textSourceFile, key, log, text =>
        {
            var p = TextEntryScanner.FindKey(text, key);
            var k = key.Length;
            var e = TextEntryScanner.BlockEnd(text, p);
            var s = TextEntryScanner.FindBracket(text, p + k, k + 1, KeyLineEnd(text, p, e));
            var start = p + k + 1;
            TextSettings settings;
            if (s >= 0)
            {
                settings = TextEntryScanner.ReadBracket(text, s, KeyLineEnd(text, p, e), out var r);
                start = r + 1;
            }
            else
                settings = useDefaultSettings ? DefaultSettings(text) : TextSettings.None;
            var lines = TextEntryScanner.SplitBlock(TextEntryScanner.Value(text, start, e));
            return new ParsedText(lines.ConvertAll(line => Finish(language, line)), settings);
        });

    /// <summary>
    /// The read of a story tutorial line entry: the bracket may stand anywhere on the key's line after
    /// the key and must be there; only "_" is replaced; the language's font tag is put in front. For the
    /// "found" key the caller reads the third number as the width of its frame. Null when the entry or
    /// its bracket is missing (logged).
    /// </summary>
    public static ParsedText? ParseStoryTutorialLine(string? language, TextResource textSourceFile, string key, ILog log) =>
        Read(textSourceFile, key, log, text =>
        {
            var p = TextEntryScanner.FindKey(text, key);
            var e = TextEntryScanner.LineEnd(text, p);
            var from = p + key.Length;
            var s = TextEntryScanner.FindBracket(text, from, e - from, e);
            if (s < 0) throw new TextResourceFault("a story tutorial entry needs a settings bracket on its line");
            var settings = TextEntryScanner.ReadBracket(text, s, e, out var r);
            var value = TextEntryScanner.Value(text, r + 2, e);
            return new ParsedText([FontTag(language) + LineBreaks(value)], settings);
        });

    private static T? Read<T>(TextResource resource, string key, ILog log, Func<string, T> read) where T : class
    {
        try
        {
            return read(resource.Text);
        }
        catch (TextResourceFault fault)
        {
            log.Error($"Text resource '{resource.Path}', key '{key}': {fault.Message}.");
            return null;
        }
    }

    // An entry's settings bracket stands on the key's own line, so the search for it ends at that
    // line's feed, or at the entry's end when that comes first.
    private static int KeyLineEnd(string text, int p, int entryEnd)
    {
        var lineEnd = text.IndexOf('\n', p, entryEnd - p);
        return lineEnd < 0 ? entryEnd : lineEnd;
    }

    private static TextSettings DefaultSettings(string text)
    {
        var d = text.IndexOf(DefaultSettingsMarker, StringComparison.Ordinal);
        if (d < 0) throw new TextResourceFault($"the block has no bracket and the resource has no {DefaultSettingsMarker}");
        var s = d + DefaultSettingsMarker.Length;
        if (s >= text.Length || text[s] != '[')
            throw new TextResourceFault($"{DefaultSettingsMarker} must be followed directly by its settings bracket");
        var lineEnd = text.IndexOf('\n', s);
        return TextEntryScanner.ReadBracket(text, s, lineEnd < 0 ? text.Length : lineEnd, out _);
    }

    // The escapes run in this order so that a written "\t" or "\U000000A0" is never split by the
    // underscore rule; a backslash followed by anything else stays as written.
    private static string Finish(string? language, string value) =>
        FontTag(language) + LineBreaks(value.Replace("\\t", "\t").Replace("\\U000000A0", "\u00A0"));

    private static string LineBreaks(string value) => value.Replace('_', '\n');
}
