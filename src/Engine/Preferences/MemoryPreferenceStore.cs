/*
 * Forwards every read, write and delete to one PreferenceValues instance, with setters first
 * wrapping the raw value in a PreferenceValue, so a change reaches the values that reads use
 * without waiting for a save.
 */
namespace Engine;

/// <summary>A preference store that lives in memory only; <see cref="Save"/> counts calls. For tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues _values = new();

    /// <summary>
    /// Goes up on each save even when nothing changed since the last one, and DeleteAll does not
    /// reset it.
    /// </summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void SetInt(string key, int value) => _values.Set(key, PreferenceValue.Of(value));

    /// <summary>
    /// The parameter's type picks the Of overload, so 1f is stored as a float, not an int.
    /// </summary>
    public void SetFloat(string key, float value) => _values.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => _values.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => _values.Delete(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => SaveCount++;

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => _values.Snapshot();
}
