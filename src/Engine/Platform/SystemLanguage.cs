namespace Engine;

/// <summary>
/// Reads the user's language on a Unix desktop the way message catalogues are chosen there: the first
/// entry of the colon list LANGUAGE, else LC_ALL, else LC_MESSAGES, else LANG. (.NET itself ignores
/// LANGUAGE, and with invariant globalization reports no UI culture at all.) A value loses its
/// ".codeset" and "@modifier" and becomes a culture tag: "de_DE.UTF-8@euro" reads "de-DE". "C" and
/// "POSIX" mean no language was chosen and count as unset, as does anything that is not a tag.
/// </summary>
public sealed class SystemLanguage
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Func<string, string?> _environment;

    /// <summary>Reads from the given lookup of environment variables (a dictionary in tests).</summary>
    public SystemLanguage(Func<string, string?> environment) => _environment = environment;

    /// <summary>Reads from this process's environment.</summary>
    public static SystemLanguage FromProcessEnvironment() => new(Environment.GetEnvironmentVariable);

    /// <summary>The culture tag of the user's language, or "" when none of the variables names one.</summary>
    public string Read()
    {
        foreach (var variable in Variables)
        {
            var value = _environment(variable) ?? "";
            var entries = variable == "LANGUAGE" ? value.Split(':') : [value];
            foreach (var entry in entries)
            {
                var tag = ToCultureTag(entry);
                if (tag.Length > 0) return tag;
            }
        }
        return "";
    }

    /// <summary>The culture tag of one locale name, or "" when it names no language.</summary>
    public static string ToCultureTag(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = (end < 0 ? locale : locale[..end]).Trim();
        if (name is "" or "C" or "POSIX") return "";
        if (!name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) return "";
        return name.Replace('_', '-');
    }
}
