using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The preference file: UTF-8 text, a header line naming the format version, one entry per line
/// (<see cref="PreferenceLine"/>) in ordinal key order, and an end line. Being line based, one damaged line
/// loses only itself; the end line shows whether the file was cut short.
/// </summary>
public static class PreferenceFileFormat
{
    public const int Version = 1;
    public const string HeaderPrefix = "# PictureTurns preferences, format ";
    public const string EndLine = "end";

    public static readonly string Header = HeaderPrefix + Version.ToString(CultureInfo.InvariantCulture);

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The complete file for these entries; called by the store on each save that has changes.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            text.Append(PreferenceLine.Format(key, entries[key])).Append('\n');
        text.Append(EndLine).Append('\n');
        return StrictUtf8.GetBytes(text.ToString());
    }

    /// <summary>Reads every usable entry; a damaged line becomes a problem with its line number and costs nothing else.</summary>
    public static PreferenceFileContent Read(ReadOnlySpan<byte> bytes)
    {
        // A byte order mark is what some editors add when the player edits the file by hand.
        if (bytes.StartsWith(Utf8ByteOrderMark)) bytes = bytes[Utf8ByteOrderMark.Length..];
        if (bytes.IsEmpty) return PreferenceFileContent.Unreadable("the file is empty");
        var lines = new PreferenceFileLines(bytes);
        if (!lines.MoveNext() || !TryDecode(lines.Current, out var header))
            return PreferenceFileContent.Unreadable("the first line is not UTF-8 text");
        if (header.EndsWith('\r')) header = header[..^1];
        if (header != Header)
            return PreferenceFileContent.Unreadable(header.StartsWith(HeaderPrefix, StringComparison.Ordinal)
                ? $"it is in format {header[HeaderPrefix.Length..]}, which this version does not read"
                : "the first line is not the preferences header");

        var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var problems = new List<PreferenceFileProblem>();
        var endSeen = false;
        while (lines.MoveNext())
        {
            var number = lines.Number;
            if (!TryDecode(lines.Current, out var line)) { problems.Add(new(number, "the line is not valid UTF-8 text")); continue; }
            if (line.EndsWith('\r')) line = line[..^1];
            if (line == EndLine) { endSeen = true; continue; }
            // An entry whose line end is missing is where the file was cut: its value may be missing its tail.
            if (!lines.CurrentTerminated) { problems.Add(new(number, "the line is cut short (it has no line end)")); continue; }
            if (line.Length == 0) continue;
            if (endSeen) problems.Add(new(number, "the entry stands after the end line; it is kept"));
            if (!PreferenceLine.TryParse(line, out var key, out var value, out var error)) { problems.Add(new(number, error)); continue; }
            if (entries.ContainsKey(key)) problems.Add(new(number, "the key appeared on an earlier line; this later value is kept"));
            entries[key] = value;
        }
        if (!endSeen) problems.Add(new(lines.Number + 1, "the end line is missing: the file may have been cut short"));
        return PreferenceFileContent.Parsed(entries, problems, cutShort: !endSeen);
    }

    private static bool TryDecode(ReadOnlySpan<byte> line, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(line);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }
}
