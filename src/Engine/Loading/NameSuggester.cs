namespace Engine.Loading;

/// <summary>
/// Finds the candidate a mistyped name most likely meant: the one with the smallest edit distance
/// (ignoring case), if that distance is small for the name's length. Used for the "did you mean"
/// part of diagnostics.
/// </summary>
public static class NameSuggester
{
    /// <summary>The closest candidate, or null when none is close enough to be a typo.</summary>
    public static string? Suggest(string written, IEnumerable<string> candidates)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var c in candidates)
        {
            if (c == written) continue;
            var d = Distance(written.ToLowerInvariant(), c.ToLowerInvariant());
            if (d < bestDistance || (d == bestDistance && best is not null && string.CompareOrdinal(c, best) < 0))
            {
                best = c;
                bestDistance = d;
            }
        }
        // A third of the name's length, at least 2: "FadeSqare" finds "FadeSquare", "Foo" does not find "Camera".
        var allowed = Math.Max(2, written.Length / 3);
        return bestDistance <= allowed ? best : null;
    }

    /// <summary>" (did you mean 'X'?)" for the closest candidate, or "".</summary>
    public static string DidYouMean(string written, IEnumerable<string> candidates) =>
        Suggest(written, candidates) is { } s ? $"; did you mean '{s}'?" : "";

    /// <summary>Levenshtein distance: insertions, deletions and substitutions, one each.</summary>
    public static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
