namespace Engine;

/// <summary>
/// The desktop's preference store: one UTF-8 text file per user (<see cref="PreferenceFileFormat"/>), read
/// once at construction and rewritten by <see cref="Save"/> when something changed since the last save.
/// A save never leaves a half-written file: it writes a temporary sibling, forces it to disk and renames it
/// over the old file, which is first kept as "preferences.txt.bak" (or, when it was damaged, copied to
/// "preferences.txt.damaged-N"; a folder, pipe or device in its place is moved there). A damaged file that
/// cannot be kept aside does not stop the save. IO failures are logged (once until a save succeeds again)
/// and never thrown; the changes stay pending and the next save tries again.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceFiles _files;
    private readonly ILog _log;
    private readonly PreferenceValues _values;
    private PreferenceFileState _state;
    private bool _dirty;
    private bool _failureReported;

    /// <summary>Opens the current user's store in <see cref="PreferenceDataFolder.ForCurrentUser"/>.</summary>
    public FilePreferenceStore(ILog log)
        : this(PreferenceDataFolder.ForCurrentUser(), log)
    {
    }

    /// <summary>Opens the store kept in <paramref name="folder"/> (created on the first save) and reads its file.</summary>
    public FilePreferenceStore(string folder, ILog log)
    {
        _files = new PreferenceFiles(folder);
        _log = log;
        (_values, _state) = PreferenceFileLoader.Load(_files, log);
    }

    /// <summary>The preference file this store reads and writes.</summary>
    public string FilePath => _files.Main;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void SetInt(string key, int value) => Change(() => _values.Set(key, PreferenceValue.Of(value)));

    /// <summary>Stores a finite number; NaN or an infinity is refused with a warning, since the file would call its line damaged.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Change(() => _values.Set(key, PreferenceValue.Of(value)));
        else _log.Warning($"Preference '{key}' was not set to {value}: only finite numbers are stored.");
    }

    public void SetString(string key, string value) => Change(() => _values.Set(key, PreferenceValue.Of(value)));

    public void DeleteKey(string key) => Change(() => _values.Delete(key));

    public void DeleteAll() => Change(_values.Clear);

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => _values.Snapshot();

    /// <summary>Writes the file when something changed since the last successful save; otherwise does nothing.</summary>
    public void Save()
    {
        if (!_dirty) return;
        try
        {
            Directory.CreateDirectory(_files.Folder);
            SetPreviousFileAside();
            AtomicFile.Write(_files.Main, _files.Temporary, PreferenceFileFormat.Write(_values.Snapshot()));
            _state = PreferenceFileState.Good;
            _dirty = false;
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureReported) return;
            _failureReported = true;
            _log.Error($"Saving preferences to {_files.Main} failed: {e.Message.TrimEnd('.')}. The changes are kept in memory and saved again later; this is reported once until a save succeeds.");
        }
    }

    private void Change(Action change)
    {
        change();
        _dirty = true;
    }

    private void SetPreviousFileAside()
    {
        if (_state == PreferenceFileState.Good && File.Exists(_files.Main))
        {
            AtomicFile.Write(_files.Backup, _files.BackupTemporary, File.ReadAllBytes(_files.Main));
        }
        else if (_state == PreferenceFileState.Damaged && File.Exists(_files.Main))
        {
            KeepDamagedFile();
            _state = PreferenceFileState.DamagedKept;
        }
        else if (_state == PreferenceFileState.InTheWay)
        {
            var aside = _files.NextDamagedCopy();
            if (Directory.Exists(_files.Main)) Directory.Move(_files.Main, aside);
            else File.Move(_files.Main, aside);
            _state = PreferenceFileState.Absent;
            _log.Warning($"What stood at the preferences path was moved to {aside}.");
        }
    }

    // Copied, not moved: until the new file is in place the damaged one stays where the player left it.
    // When it cannot be copied (it may not even be readable) it is moved; when that fails too the save
    // goes ahead regardless: losing the new progress would be worse than losing an unreadable file.
    private void KeepDamagedFile()
    {
        var copy = _files.NextDamagedCopy();
        try
        {
            File.Copy(_files.Main, copy, overwrite: false);
            _log.Warning($"The damaged preferences file was copied to {copy} before being replaced.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                // The copy may have stopped half way; the name was free before, so what is there is ours.
                File.Delete(copy);
                File.Move(_files.Main, copy, overwrite: false);
                _log.Warning($"The damaged preferences file could not be copied ({e.Message.TrimEnd('.')}), so it was moved to {copy}.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"The damaged preferences file could not be kept aside ({moveError.Message.TrimEnd('.')}); the save replaces it.");
            }
        }
    }
}
