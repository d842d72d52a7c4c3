using Engine;

namespace Game.Core;

/// <summary>
/// How a solved level is recorded: 1 + the prize count (1 solved, 2 silver, 3 gold), and a stored result
/// is never lowered, so a gold level solved again without a prize keeps its gold.
/// </summary>
public static class LevelProgressRule
{
    /// <summary>
    /// Called when a level is completed. Writes and saves 1 + <paramref name="prizeCount"/> under
    /// <paramref name="key"/> when the key is missing or the new value exceeds the stored one; true when it wrote.
    /// </summary>
    public static bool Store(IPreferenceStore store, string key, int prizeCount)
    {
        var value = 1 + prizeCount;
        if (store.HasKey(key) && value <= store.GetInt(key)) return false;
        store.SetInt(key, value);
        store.Save();
        return true;
    }
}
