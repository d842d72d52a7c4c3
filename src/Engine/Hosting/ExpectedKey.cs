namespace Engine;

/// <summary>
/// A preference key that must hold once the level is solved, with its value as written: a whole number
/// is read as an integer key, another number as a float key, anything else as a string key.
/// </summary>
public sealed record ExpectedKey(string Key, string Value, int Line);
