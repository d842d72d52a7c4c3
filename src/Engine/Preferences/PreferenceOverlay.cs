using System.Globalization;

namespace Engine;

/// <summary>
/// A preference store that reads one key as a given value for this run only (the command line's
/// --lang writes the language this way) and passes everything else to the real store. The stored
/// value is left alone, so the next run without the option finds the player's own choice, until the
/// game itself writes or deletes the key: from then on the overlay steps aside. An int read of the key
/// gives the value when it is a whole number.
/// </summary>
public sealed class PreferenceOverlay : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly string _key;
    private readonly string _value;
    private bool _active = true;

    public PreferenceOverlay(IPreferenceStore inner, string key, string value)
    {
        _inner = inner;
        _key = key;
        _value = value;
    }

    private bool Overlaid(string key) => _active && key == _key;

    public int GetInt(string key, int defaultValue = 0) =>
        !Overlaid(key) ? _inner.GetInt(key, defaultValue)
        : int.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Overlaid(key) ? defaultValue : _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Overlaid(key) ? _value : _inner.GetString(key, defaultValue);

    public bool HasKey(string key) => Overlaid(key) || _inner.HasKey(key);

    public void SetInt(string key, int value) => Write(key, () => _inner.SetInt(key, value));

    public void SetFloat(string key, float value) => Write(key, () => _inner.SetFloat(key, value));

    public void SetString(string key, string value) => Write(key, () => _inner.SetString(key, value));

    public void DeleteKey(string key) => Write(key, () => _inner.DeleteKey(key));

    public void DeleteAll()
    {
        _active = false;
        _inner.DeleteAll();
    }

    public void Save() => _inner.Save();

    /// <summary>The real store's keys with the overlaid one as it reads: a whole number as an int, else a string.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot()
    {
        var all = new Dictionary<string, PreferenceValue>(_inner.Snapshot(), StringComparer.Ordinal);
        if (_active)
            all[_key] = int.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? PreferenceValue.Of(number)
                : PreferenceValue.Of(_value);
        return all;
    }

    private void Write(string key, Action write)
    {
        if (key == _key) _active = false;
        write();
    }
}
