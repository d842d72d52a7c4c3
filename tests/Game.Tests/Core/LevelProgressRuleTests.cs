/*
 * Checks that LevelProgressRule.Store keeps a level's best result: it stores prizes + 1, and only
 * over a missing or lower value. MemoryPreferenceStore holds the value and counts the saves.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class LevelProgressRuleTests
{
    [Theory]
    [InlineData(null, 0, true, 1)]
    [InlineData(null, 2, true, 3)]
    [InlineData(0, 0, true, 1)]
    [InlineData(1, 0, false, 1)]
    [InlineData(1, 1, true, 2)]
    [InlineData(2, 1, false, 2)]
    [InlineData(2, 2, true, 3)]
    [InlineData(3, 0, false, 3)]
    [InlineData(3, 2, false, 3)]
    public void A_result_is_written_only_when_missing_or_better(int? stored, int prizes, bool writes, int expected)
    {
        var store = new MemoryPreferenceStore();
        // null leaves the key missing, a different start from a stored 0.
        if (stored is { } value) store.SetInt("BirdCompleted", value);

        Assert.Equal(writes, LevelProgressRule.Store(store, "BirdCompleted", prizes));
        Assert.Equal(expected, store.GetInt("BirdCompleted"));
        // A refused result must not cause a save either.
        Assert.Equal(writes ? 1 : 0, store.SaveCount);
    }

    [Fact]
    public void A_gold_level_solved_again_without_a_prize_keeps_its_gold()
    {
        var store = new MemoryPreferenceStore();
        Assert.True(LevelProgressRule.Store(store, "GateCompleted", 2));
        // No prize would store 1, below the 3 already there.
        Assert.False(LevelProgressRule.Store(store, "GateCompleted", 0));
        Assert.Equal(3, store.GetInt("GateCompleted"));
    }
}
