/*
 * Keeps each value as a type tag with one slot per type, in a dictionary keyed by ordinal string.
 * The Of overloads fill the slot that matches the tag and leave the others at zero or empty.
 * Getters check the tag before they read a slot, so nothing is converted between types.
 */
namespace Engine;

public enum PreferenceType { Int, Float, String }

/// <summary>One stored value with its type.</summary>
public readonly record struct PreferenceValue(PreferenceType Type, int Int, float Float, string String)
{
    public static PreferenceValue Of(int v) => new(PreferenceType.Int, v, 0f, "");

    public static PreferenceValue Of(float v) => new(PreferenceType.Float, 0, v, "");

    public static PreferenceValue Of(string v) => new(PreferenceType.String, 0, 0f, v);
}

/// <summary>The typed key-value map behind both stores; a key read as the wrong type gives the default.</summary>
public sealed class PreferenceValues
{
    private readonly Dictionary<string, PreferenceValue> _map = new(StringComparer.Ordinal);

    /// <summary>
    /// Int 1 read through GetFloat gives the caller's default, not 1.0.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        _map.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _map.TryGetValue(key, out var v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _map.TryGetValue(key, out var v) && v.Type == PreferenceType.String ? v.String : defaultValue;

    public bool HasKey(string key) => _map.ContainsKey(key);

    /// <summary>
    /// Replaces type and value together, so a key has one type at a time.
    /// </summary>
    public void Set(string key, PreferenceValue value) => _map[key] = value;

    public void Delete(string key) => _map.Remove(key);

    public void Clear() => _map.Clear();

    public int Count => _map.Count;

    /// <summary>
    /// Copies the map, so later changes do not show in a snapshot already taken.
    /// </summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(_map, StringComparer.Ordinal);
}
