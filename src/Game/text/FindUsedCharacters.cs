using System.Text;
using Engine;

namespace Game.Text;

/// <summary>
/// Lists the characters a text resource uses, each once in the order it first appears, so a font subset
/// can be checked against the texts. At start it writes the list to the developer log.
/// </summary>
public sealed class FindUsedCharacters : Behaviour
{
    public TextResource? sourceFile;

    protected override void OnStart()
    {
        if (sourceFile is not null) World.Log.Info($"Characters used by '{sourceFile.Path}': {RemoveDoubles(sourceFile)}");
    }

    /// <summary>The resource's text with every repeated character removed, each kept at its first position.</summary>
    public static string RemoveDoubles(TextResource source) => RemoveDoubles(source.Text);

    /// <summary>The text with every repeated character removed; characters outside the basic plane count as one.</summary>
    public static string RemoveDoubles(string text)
    {
        var seen = new HashSet<Rune>();
        var kept = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            if (seen.Add(rune)) kept.Append(rune.ToString());
        return kept.ToString();
    }
}
