/*
 * Pins down what NewGameReset.Apply leaves in a preference store: a few settings survive, other
 * progress goes, and a small set of story entries is written anew. Each test fills a fresh
 * in-memory store, applies the reset once and reads the keys back. The two key lists feed the
 * theories, so a key whose treatment changes has to move from one list to the other.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class NewGameResetTests
{
    /// <summary>
    /// These are checked as integers. The language is kept too, but it is a string and has its own
    /// test below.
    /// </summary>
    public static TheoryData<string> KeptIntKeys => new(
        new[] { PrefKeys.SoundEnabled, PrefKeys.HapticEnabled, PrefKeys.CityMapReviewRequested, PrefKeys.ParkMapReviewRequested }
            .Concat(PrefKeys.DetectionKeys));

    /// <summary>
    /// The current map and the master key entries don't belong here: the reset writes them again,
    /// so they exist afterwards.
    /// </summary>
    public static TheoryData<string> RemovedKeys => new(
        PrefKeys.MusicEnabled, PrefKeys.ColorBlindMode, PrefKeys.ExpertMode, PrefKeys.GameTime, "BirdCompleted", "GateCompleted",
        PrefKeys.MapReached(SceneNames.ParkMap), PrefKeys.WordFound("Moon"), PrefKeys.WordRead("Moon"), PrefKeys.HsSearchStarted,
        PrefKeys.ExpertModeInfoShown, PrefKeys.PrevScene, PrefKeys.MapStartPoint, PrefKeys.UnreadHSWordsCount);

    [Theory]
    [MemberData(nameof(KeptIntKeys))]
    public void Settings_review_moments_and_detection_flags_survive(string key)
    {
        // The bird entry is a control: its removal proves that the reset ran, so the kept key did
        // not survive merely because nothing happened.
        var store = new MemoryPreferenceStore();
        store.SetInt(key, 1);
        store.SetInt("BirdCompleted", 3);
        NewGameReset.Apply(store);
        Assert.Equal(1, store.GetInt(key));
        Assert.False(store.HasKey("BirdCompleted"));
    }

    [Theory]
    [MemberData(nameof(RemovedKeys))]
    public void Everything_else_is_gone(string key)
    {
        // In the GameTime row both writes go to the same key; in the other rows the float checks
        // that removal covers more than integers.
        var store = new MemoryPreferenceStore();
        store.SetInt(key, 1);
        store.SetFloat(PrefKeys.GameTime, 3600f);
        NewGameReset.Apply(store);
        Assert.False(store.HasKey(key));
        Assert.False(store.HasKey(PrefKeys.GameTime));
    }

    [Fact]
    public void The_language_and_a_switched_off_sound_survive()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PrefKeys.Language, LanguageCodes.Japanese);
        store.SetInt(PrefKeys.SoundEnabled, 0);
        NewGameReset.Apply(store);
        Assert.Equal(LanguageCodes.Japanese, store.GetString(PrefKeys.Language));
        // Checking that the key exists tells a stored 0, sound switched off, from an entry that
        // was dropped.
        Assert.True(store.HasKey(PrefKeys.SoundEnabled));
        Assert.Equal(0, store.GetInt(PrefKeys.SoundEnabled));
    }

    [Fact]
    public void Kept_keys_that_were_never_written_stay_missing()
    {
        // Keeping a setting must not create it: copying a missing key back with a default value
        // would make it look like a choice already made.
        var store = new MemoryPreferenceStore();
        NewGameReset.Apply(store);
        Assert.False(store.HasKey(PrefKeys.SoundEnabled));
        Assert.False(store.HasKey(PrefKeys.Language));
        Assert.All(PrefKeys.DetectionKeys, key => Assert.False(store.HasKey(key)));
    }

    [Fact]
    public void The_fixed_story_entries_and_the_starting_map_are_seeded_and_saved_and_the_page_keys_are_left_to_the_book()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.HSPagesCompleted, 5);
        store.SetString(PrefKeys.HSPagesCompleteness, "1111100");
        store.SetString(PrefKeys.CurrentMap, SceneNames.BrainMap);
        NewGameReset.Apply(store);

        // The whole snapshot is compared, so one extra entry fails the test. The page keys set
        // above must therefore be absent, not reset to zero, and BrainMap must have given way to
        // ParkMap.
        var expected = new Dictionary<string, PreferenceValue>
        {
            [PrefKeys.HSBonusMasterKeyFoundState] = PreferenceValue.Of(1),
            [PrefKeys.HSBonusMasterKeyIsRead] = PreferenceValue.Of(1),
            [PrefKeys.CurrentMap] = PreferenceValue.Of(SceneNames.ParkMap),
        };
        Assert.Equal(expected, store.Snapshot());
        Assert.Equal(1, store.SaveCount);
    }
}
