namespace Engine;

/// <summary>
/// What was read from one preference file: the entries of every readable line and a problem per unusable
/// line, or, when the file cannot be read at all (not a preference file, a format from a newer version),
/// the reason.
/// </summary>
public sealed class PreferenceFileContent
{
    private PreferenceFileContent(IReadOnlyDictionary<string, PreferenceValue> entries, IReadOnlyList<PreferenceFileProblem> problems, string? unreadableReason, bool cutShort)
    {
        Entries = entries;
        Problems = problems;
        UnreadableReason = unreadableReason;
        IsCutShort = cutShort;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Entries { get; }

    public IReadOnlyList<PreferenceFileProblem> Problems { get; }

    /// <summary>Why nothing of the file could be used; null when it was read (possibly with problems).</summary>
    public string? UnreadableReason { get; }

    public bool IsReadable => UnreadableReason is null;

    /// <summary>The end line is missing: the file stops where a write was cut, and entries after that point are lost.</summary>
    public bool IsCutShort { get; }

    /// <summary>Read without a single problem: the file is as the store wrote it.</summary>
    public bool IsIntact => IsReadable && Problems.Count == 0;

    public static PreferenceFileContent Parsed(IReadOnlyDictionary<string, PreferenceValue> entries, IReadOnlyList<PreferenceFileProblem> problems, bool cutShort) =>
        new(entries, problems, null, cutShort);

    public static PreferenceFileContent Unreadable(string reason) =>
        new(new Dictionary<string, PreferenceValue>(), [], reason, false);
}
