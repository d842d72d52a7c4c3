using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Modes;
using Game.Puzzle;
using MoveSearch;

namespace Content.Tests;

/// <summary>
/// Every level's expert limits are reachable: a search over the level's rest states with the real controls
/// finds the fewest moves that solve it, and gold may not ask for fewer. A level the search cannot solve
/// fails too. The recorded solutions, played in expert mode, earn the prize their move counts deserve.
/// </summary>
public class ExpertTargetTests
{
    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Gold_is_never_below_the_fewest_moves_that_solve_the_level_and_silver_lies_above_it(string scene)
    {
        var content = LevelScenes.Content();
        foreach (var levelCase in LevelTargets.Cases(content, scene))
        {
            var (gold, silver) = LevelTargets.Of(content, scene, levelCase);
            var result = new LevelSearch(content, scene, new SearchLimits(), levelCase).Run();
            var name = levelCase.Label;
            Assert.True(result.Optimum is not null,
                result.GaveUp ? $"the search gave up on '{name}' after {result.StatesSearched} states" : $"'{name}' cannot be solved with its controls");
            Assert.True(gold >= result.Optimum, $"'{name}' asks gold within {gold} moves, but the fewest that solve it are {result.Optimum}");
            Assert.True(silver > gold, $"'{name}' has silver {silver}, not above its gold {gold}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_in_expert_mode_stores_the_prize_of_its_moves_and_a_worse_replay_keeps_it(string scene)
    {
        var solution = LevelSolution.Load(LevelScenes.SolutionPath(scene), scene);
        var first = Play(scene, solution, null);
        Assert.Equal(first.Expected, first.Stored);
        // A replay with expert mode off earns nothing and lowers nothing. (In a two-key level the stored
        // key makes the scene the other level, which the recording does not solve.)
        if (LevelTargets.Cases(LevelScenes.Content(), scene).Count > 1) return;
        var replay = Play(scene, solution, first.Stored, expertOn: false);
        Assert.Equal(first.Stored, replay.Stored);
    }

    private static (int Expected, int Stored) Play(string scene, LevelSolution solution, int? storedBefore, bool expertOn = true)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt(PrefKeys.ExpertMode, expertOn ? 1 : 0);
        host.Preferences.SetInt(PrefKeys.ExpertModeInfoShown, 1);
        if (storedBefore is { } s) host.Preferences.SetInt(LevelScenes.KeyOf(scene), s);
        host.LoadScene(scene);
        host.Step(30);
        var counter = host.World.FindFirst<ExpertMode>(includeInactive: true)!;
        Assert.Equal(expertOn, counter.SceneObject.Parent!.ActiveInHierarchy);
        // The gestures alone: the solution's own checks expect a plain solve.
        foreach (var gesture in solution.Gestures) gesture.PlayOn(host);
        var detector = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => detector.levelCompleted, SolutionReplay.SettleBudget, $"'{scene}' to be solved");
        var moves = host.World.MainCameraObject!.GetComponent<LevelMainProgress>()!.moves;
        var expected = !expertOn ? 1 : moves <= counter.goldMoves ? 3 : moves <= counter.silverMoves ? 2 : 1;
        return (expected, host.Preferences.GetInt(LevelScenes.KeyOf(scene)));
    }
}
