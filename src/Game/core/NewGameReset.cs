using Engine;

namespace Game.Core;

/// <summary>
/// Starts the game over: every key is deleted except the player's sound and haptic choices, the review
/// moments already passed and the language with its detection flags; then the story's two fixed entries
/// and the starting map are written again. The page keys are the story book's to write: they come back
/// only where a book is there to reset them.
/// </summary>
public static class NewGameReset
{
    private static readonly IReadOnlyList<string> KeptIntKeys =
        [PrefKeys.SoundEnabled, PrefKeys.HapticEnabled, PrefKeys.CityMapReviewRequested, PrefKeys.ParkMapReviewRequested, .. PrefKeys.DetectionKeys];

    /// <summary>Called by the new-game button; the store is saved before it returns.</summary>
    public static void Apply(IPreferenceStore store)
    {
        // A kept key that was missing stays missing, so its reader still sees "never chosen" (the sound
        // toggle, for one, then writes its default of 1 instead of finding a 0).
        var ints = KeptIntKeys.Where(store.HasKey).Select(key => (key, store.GetInt(key))).ToList();
        var language = store.HasKey(PrefKeys.Language) ? store.GetString(PrefKeys.Language) : null;

        store.DeleteAll();
        foreach (var (key, value) in ints) store.SetInt(key, value);
        if (language is not null) store.SetString(PrefKeys.Language, language);

        store.SetInt(PrefKeys.HSBonusMasterKeyFoundState, 1);
        store.SetInt(PrefKeys.HSBonusMasterKeyIsRead, 1);
        store.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        store.Save();
    }
}
