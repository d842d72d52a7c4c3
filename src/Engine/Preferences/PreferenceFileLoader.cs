namespace Engine;

/// <summary>
/// Reads the preference file at start. A missing file is a fresh start; a damaged one is reported line by
/// line and its readable entries kept; a file that cannot be read at all gives way to the backup.
/// </summary>
internal static class PreferenceFileLoader
{
    /// <summary>Cap on what is read, far above any real preference file; a bigger file is not ours.</summary>
    private const long MaxBytes = 16L * 1024 * 1024;

    public static (PreferenceValues Values, PreferenceFileState State) Load(PreferenceFiles files, ILog log)
    {
        var values = new PreferenceValues();
        if (!File.Exists(files.Main)) return (values, PreferenceFileState.Absent);

        var main = ReadFile(files.Main);
        if (main.IsReadable)
        {
            Fill(values, main, files.Main, log);
            if (!main.IsIntact)
                log.Warning($"Preferences file {files.Main} is damaged: its {values.Count} readable entries were kept, and the file is copied aside before the next save replaces it.");
            return (values, main.IsIntact ? PreferenceFileState.Good : PreferenceFileState.Damaged);
        }

        log.Error($"Preferences file {files.Main} cannot be read: {main.UnreadableReason}. It is kept as it is until the next save copies it aside.");
        if (!File.Exists(files.Backup))
        {
            log.Error($"There is no backup ({files.Backup}); the game starts with default preferences.");
            return (values, PreferenceFileState.Damaged);
        }
        var backup = ReadFile(files.Backup);
        if (!backup.IsReadable)
        {
            log.Error($"The backup {files.Backup} cannot be read either: {backup.UnreadableReason}; the game starts with default preferences.");
            return (values, PreferenceFileState.Damaged);
        }
        Fill(values, backup, files.Backup, log);
        log.Warning($"Preferences were restored from the backup {files.Backup} ({values.Count} entries).");
        return (values, PreferenceFileState.Damaged);
    }

    private static PreferenceFileContent ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes) return PreferenceFileContent.Unreadable($"it is {stream.Length} bytes long, more than a preference file can be");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return PreferenceFileFormat.Read(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PreferenceFileContent.Unreadable(e.Message);
        }
    }

    private static void Fill(PreferenceValues values, PreferenceFileContent content, string path, ILog log)
    {
        foreach (var (key, value) in content.Entries) values.Set(key, value);
        foreach (var problem in content.Problems)
            log.Warning($"Preferences file {path}, line {problem.Line}: {problem.Message}.");
    }
}
