using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using MoveSearch;

namespace Content.Tests;

/// <summary>The move search itself: the way it reports solves the level in the moves it claims, and it tells a level it cannot solve from a spent budget.</summary>
public class MoveSearchTests
{
    [Fact]
    public void The_reported_way_replayed_on_a_fresh_load_solves_the_level_in_the_optimum()
    {
        var content = LevelScenes.Content();
        var result = new LevelSearch(content, "Tides", new SearchLimits()).Run();
        Assert.Equal(2, result.Optimum);
        var host = content.NewHeadlessHost();
        host.LoadScene("Tides");
        host.Step(30);
        var detector = host.World.FindFirst<levelComplitedIndication>()!;
        foreach (var move in result.Solution)
        {
            move.PlayOn(host);
            RestState.WaitForRest(host, () => detector.levelCompleted);
        }
        Assert.True(detector.levelCompleted);
        Assert.Equal(2, host.World.MainCameraObject!.GetComponent<LevelMainProgress>()!.moves);
    }

    [Fact]
    public void A_level_whose_sum_can_never_meet_its_threshold_is_reported_unsolvable_after_every_state()
    {
        // A starting offset beyond the threshold: no arrangement of the picture completes it.
        var shifted = new LevelCase("Bloom shifted", [(PrefKeys.CurrentLevelStartProgress, 5)]);
        var result = new LevelSearch(LevelScenes.Content(), "Bloom", new SearchLimits(), shifted).Run();
        Assert.Null(result.Optimum);
        Assert.False(result.GaveUp);
        Assert.True(result.StatesSearched >= 4, $"only {result.StatesSearched} states were searched");
    }

    [Fact]
    public void A_search_out_of_budget_gives_up_instead_of_claiming_an_optimum()
    {
        var result = new LevelSearch(LevelScenes.Content(), "Tides", new SearchLimits(MaxStates: 3)).Run();
        Assert.Null(result.Optimum);
        Assert.True(result.GaveUp);
    }
}
