namespace Engine;

/// <summary>
/// The key-value store where everything the game remembers lives. Each key holds one 32-bit integer,
/// 32-bit float or string; keys are compared exactly (ordinal, case-sensitive, any Unicode). Reading a
/// missing key, or a key holding another type, yields the type's default (0, 0.0, "").
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Every key with its value and type as the store reads them now (a copy: a recording's start state).</summary>
    IReadOnlyDictionary<string, PreferenceValue> Snapshot();

    /// <summary>Writes pending changes to storage. Also called by the engine on pause, quit and scene load.</summary>
    void Save();
}
