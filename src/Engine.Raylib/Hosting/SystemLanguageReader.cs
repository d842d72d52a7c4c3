namespace Engine.Desktop;

/// <summary>
/// The user's language from the environment as Linux programs read it: LANGUAGE (a colon list, first
/// entry), then LC_ALL, LC_MESSAGES, LANG. The codeset and modifier are dropped and "_" becomes "-"
/// ("pt_BR.UTF-8" gives "pt-BR"); C and POSIX mean no preference and give "".
/// </summary>
public static class SystemLanguageReader
{
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
            var tag = Clean(first);
            if (tag.Length > 0) return tag;
        }
        return "";
    }

    private static string Clean(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var tag = (end >= 0 ? locale[..end] : locale).Replace('_', '-');
        return tag is "C" or "POSIX" ? "" : tag;
    }
}
