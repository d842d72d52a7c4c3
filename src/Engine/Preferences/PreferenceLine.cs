using System.Globalization;

namespace Engine;

/// <summary>
/// One entry of the preference file: type tag, escaped key and value, separated by tabs
/// ("int\tSoundEnabled\t1"). Floats use the invariant culture's round-trip form, so they read back bit-identical.
/// </summary>
public static class PreferenceLine
{
    public const string IntTag = "int";
    public const string FloatTag = "float";
    public const string StringTag = "string";

    /// <summary>The line for one entry, without its line end.</summary>
    public static string Format(string key, PreferenceValue value) => value.Type switch
    {
        PreferenceType.Int => $"{IntTag}\t{PreferenceEscaping.Escape(key)}\t{value.Int.ToString(CultureInfo.InvariantCulture)}",
        PreferenceType.Float => $"{FloatTag}\t{PreferenceEscaping.Escape(key)}\t{value.Float.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{StringTag}\t{PreferenceEscaping.Escape(key)}\t{PreferenceEscaping.Escape(value.String)}",
    };

    /// <summary>Parses one line; false with a reason a maintainer can act on when the line is damaged.</summary>
    public static bool TryParse(string line, out string key, out PreferenceValue value, out string error)
    {
        key = "";
        value = default;
        // Splitting must come before unescaping, or a tab inside a key or text would count as a
        // separator. An empty string value still yields a third, empty part.
        var parts = line.Split('\t');
        if (parts.Length != 3)
        {
            error = $"expected a type, a key and a value separated by two tabs, found {parts.Length - 1} tab(s)";
            return false;
        }
        // On failure the key output holds the still-escaped text, so it is usable only after a
        // true result.
        if (!PreferenceEscaping.TryUnescape(parts[1], out key, out error))
        {
            error = "the key is damaged: " + error;
            return false;
        }
        return TryParseValue(parts[0], parts[2], out value, out error);
    }

    private static bool TryParseValue(string tag, string text, out PreferenceValue value, out string error)
    {
        value = default;
        error = "";
        switch (tag)
        {
            case IntTag when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = PreferenceValue.Of(i);
                return true;
            case IntTag:
                error = $"\"{Shorten(text)}\" is not a 32-bit whole number";
                return false;
            // NaN and the infinities (1e40 reads as one) are refused: no stored quantity means them, and
            // one let through, a camera position for example, spreads into everything computed from it.
            case FloatTag when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case FloatTag:
                error = $"\"{Shorten(text)}\" is not a finite number";
                return false;
            case StringTag when PreferenceEscaping.TryUnescape(text, out var s, out error):
                value = PreferenceValue.Of(s);
                return true;
            case StringTag:
                error = "the text is damaged: " + error;
                return false;
            default:
                error = $"unknown type \"{Shorten(tag)}\" (expected {IntTag}, {FloatTag} or {StringTag})";
                return false;
        }
    }

    /// <summary>
    /// Limits how much damaged text a message quotes: 41 characters become 40 plus three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
