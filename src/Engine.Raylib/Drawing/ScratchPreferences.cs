namespace Engine.Desktop;

/// <summary>
/// The preferences of a scene built only to look at it (see <see cref="ScenePreparer"/>): it reads the
/// player's store, but whatever it writes stays here and is forgotten with it, so building a scene
/// ahead of time changes nothing that is saved.
/// </summary>
public sealed class ScratchPreferences : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly Dictionary<string, object?> _written = new(StringComparer.Ordinal);
    private bool _cleared;

    public ScratchPreferences(IPreferenceStore inner) => _inner = inner;

    public int GetInt(string key, int defaultValue = 0) =>
        _written.TryGetValue(key, out var v) ? v is int i ? i : defaultValue : _cleared ? defaultValue : _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        _written.TryGetValue(key, out var v) ? v is float f ? f : defaultValue : _cleared ? defaultValue : _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        _written.TryGetValue(key, out var v) ? v as string ?? defaultValue : _cleared ? defaultValue : _inner.GetString(key, defaultValue);

    public bool HasKey(string key) => _written.TryGetValue(key, out var v) ? v is not null : !_cleared && _inner.HasKey(key);

    public void SetInt(string key, int value) => _written[key] = value;

    public void SetFloat(string key, float value) => _written[key] = value;

    public void SetString(string key, string value) => _written[key] = value;

    // A deleted key reads as missing here, whatever the player's store holds.
    public void DeleteKey(string key) => _written[key] = null;

    public void DeleteAll()
    {
        _written.Clear();
        _cleared = true;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot()
    {
        var all = _cleared ? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal) : new Dictionary<string, PreferenceValue>(_inner.Snapshot(), StringComparer.Ordinal);
        foreach (var (key, value) in _written)
        {
            if (value is null) all.Remove(key);
            else all[key] = value switch
            {
                int i => PreferenceValue.Of(i),
                float f => PreferenceValue.Of(f),
                _ => PreferenceValue.Of((string)value),
            };
        }
        return all;
    }

    public void Save() { }
}
