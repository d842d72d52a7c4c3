namespace Engine;

/// <summary>
/// Reads the preference file at start. A missing file is a fresh start unless a backup is there to
/// restore; a damaged one is reported line by line and its readable entries kept, with the keys a
/// cut-short file lost taken from a complete backup; a file that cannot be read at all gives way to the
/// backup. Only regular files are opened: a folder, pipe or device at the path is reported, never read
/// (a pipe would block the start for ever), and set aside at the first save.
/// </summary>
internal static class PreferenceFileLoader
{
    /// <summary>Cap on what is read, far above any real preference file; a bigger file is not ours.</summary>
    private const long MaxBytes = 16L * 1024 * 1024;

    public static (PreferenceValues Values, PreferenceFileState State) Load(PreferenceFiles files, ILog log)
    {
        var values = new PreferenceValues();
        switch (FileKind.Of(files.Main))
        {
            case PathKind.Missing:
                if (FileKind.Of(files.Backup) != PathKind.Missing)
                    RestoreFromBackup(values, files, log, $"There is no preferences file {files.Main}");
                return (values, PreferenceFileState.Absent);
            case PathKind.Unreachable:
                log.Error($"The preferences file {files.Main} is out of reach: there is no permission to look into its folder. The game starts with default preferences, and saving will fail until the folder can be used.");
                return (values, PreferenceFileState.Absent);
            case PathKind.Folder or PathKind.Special:
                var what = FileKind.Describe(FileKind.Of(files.Main));
                log.Error($"The preferences path {files.Main} is {what}, not a file: it is not opened, and it is moved aside at the first save.");
                if (FileKind.Of(files.Backup) != PathKind.Missing) RestoreFromBackup(values, files, log, "");
                return (values, PreferenceFileState.InTheWay);
        }

        var main = ReadFile(files.Main);
        if (main.IsReadable)
        {
            Fill(values, main, files.Main, log);
            if (main.IsIntact) return (values, PreferenceFileState.Good);
            log.Warning($"Preferences file {files.Main} is damaged: its {values.Count} readable entries were kept, and the file is copied aside before the next save replaces it.");
            if (main.IsCutShort) FillGapsFromBackup(values, files, log);
            return (values, PreferenceFileState.Damaged);
        }

        log.Error($"Preferences file {files.Main} cannot be read: {main.UnreadableReason}. It is kept as it is until the next save copies it aside.");
        RestoreFromBackup(values, files, log, "");
        return (values, PreferenceFileState.Damaged);
    }

    /// <summary>Reads the whole backup into the values, saying so; or says why the game starts on defaults.</summary>
    private static void RestoreFromBackup(PreferenceValues values, PreferenceFiles files, ILog log, string situation)
    {
        var lead = situation.Length == 0 ? "" : situation + "; ";
        if (FileKind.Of(files.Backup) == PathKind.Missing)
        {
            log.Error($"{lead}There is no backup ({files.Backup}); the game starts with default preferences.");
            return;
        }
        var backup = ReadFile(files.Backup);
        if (!backup.IsReadable)
        {
            log.Error($"{lead}The backup {files.Backup} cannot be read either: {backup.UnreadableReason}; the game starts with default preferences.");
            return;
        }
        Fill(values, backup, files.Backup, log);
        log.Warning($"{lead}Preferences were restored from the backup {files.Backup} ({values.Count} entries).");
    }

    /// <summary>
    /// A file cut short lost its last entries; a complete backup still holds them. Its values fill only
    /// the keys the damaged file lacks: what the damaged file does hold is newer.
    /// </summary>
    private static void FillGapsFromBackup(PreferenceValues values, PreferenceFiles files, ILog log)
    {
        if (FileKind.Of(files.Backup) != PathKind.RegularFile) return;
        var backup = ReadFile(files.Backup);
        if (!backup.IsIntact) return;
        var taken = 0;
        foreach (var (key, value) in backup.Entries)
        {
            if (values.HasKey(key)) continue;
            values.Set(key, value);
            taken++;
        }
        if (taken > 0)
            log.Warning($"Preferences file {files.Main} was cut short: {taken} entries it lost were taken from the backup {files.Backup}.");
    }

    private static PreferenceFileContent ReadFile(string path)
    {
        var kind = FileKind.Of(path);
        if (kind != PathKind.RegularFile) return PreferenceFileContent.Unreadable($"it is {FileKind.Describe(kind)}, not a file");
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
