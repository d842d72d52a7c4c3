using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Escapes keys and strings for the line-based preference file: a written text holds no tab, line break or
/// control character, and every .NET string (lone surrogates included) reads back exactly.
/// </summary>
public static class PreferenceEscaping
{
    /// <summary>The text as written in the file: backslash, tab, line feed and carriage return as \\, \t, \n, \r; other control characters and lone surrogates as \uXXXX.</summary>
    public static string Escape(string text)
    {
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                escaped?.Append(c).Append(text[i + 1]);
                i++;
                continue;
            }
            var replacement = c switch
            {
                '\\' => @"\\",
                '\t' => @"\t",
                '\n' => @"\n",
                '\r' => @"\r",
                // A lone surrogate has no UTF-8 form and would come back as U+FFFD.
                _ when char.IsControl(c) || char.IsSurrogate(c) => @"\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (replacement is null)
            {
                escaped?.Append(c);
                continue;
            }
            escaped ??= new StringBuilder(text, 0, i, text.Length + 8);
            escaped.Append(replacement);
        }
        return escaped?.ToString() ?? text;
    }

    /// <summary>Reverses <see cref="Escape"/>; false with a reason when the text holds an escape this format never writes.</summary>
    public static bool TryUnescape(string text, out string value, out string error)
    {
        value = text;
        error = "";
        if (!text.Contains('\\')) return true;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\') { result.Append(text[i]); continue; }
            if (i + 1 >= text.Length) { error = "a backslash ends the text"; return false; }
            var code = text[++i];
            switch (code)
            {
                case '\\': result.Append('\\'); break;
                case 't': result.Append('\t'); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                case 'u' when TryHex(text, i + 1, out var unit):
                    result.Append(unit);
                    i += 4;
                    break;
                default:
                    error = $"unknown escape \\{code}";
                    return false;
            }
        }
        value = result.ToString();
        return true;
    }

    private static bool TryHex(string text, int start, out char unit)
    {
        unit = '\0';
        if (start + 4 > text.Length) return false;
        if (!ushort.TryParse(text.AsSpan(start, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number)) return false;
        unit = (char)number;
        return true;
    }
}
