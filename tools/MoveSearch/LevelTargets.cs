using Engine;
using Engine.Loading;
using Game.Modes;
using Game.Puzzle;
using Game.Puzzle.Levels;

namespace MoveSearch;

/// <summary>
/// The levels of the shipped content, the cases each is played in (a scene that counts as two levels is
/// played once as each), and the gold and silver move limits its expert counter carries in each case.
/// </summary>
public static class LevelTargets
{
    public static string[] LevelNames(ContentSetup content) =>
        [.. content.Scenes.SceneNames.Where(scene =>
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            return host.World.FindFirst<levelComplitedIndication>() is not null;
        })];

    /// <summary>The level as it first plays, and, for a two-key level, again once its control level is solved.</summary>
    public static List<LevelCase> Cases(ContentSetup content, string scene)
    {
        var host = content.NewHeadlessHost();
        host.LoadScene(scene);
        if (host.World.FindFirst<DoubleLevelKeyModificator>() is not { } keys) return [new LevelCase(scene, [])];
        return [new LevelCase($"{scene} ({keys.firstKey})", []), new LevelCase($"{scene} ({keys.secondKey})", [(keys.controlLevelKey, 1)])];
    }

    /// <summary>The counter's limits once the scene has started in the case (0, 0 without a counter).</summary>
    public static (int Gold, int Silver) Of(ContentSetup content, string scene, LevelCase? levelCase = null)
    {
        var host = content.NewHeadlessHost();
        levelCase?.Apply(host.Preferences);
        host.LoadScene(scene);
        // A two-key level sets the limits of its case at its start.
        host.Step();
        return host.World.FindFirst<ExpertMode>(includeInactive: true) is { } counter ? (counter.goldMoves, counter.silverMoves) : (0, 0);
    }
}

/// <summary>One way a level is played: its name in the table, and the ints stored before it loads (a control level solved).</summary>
public sealed record LevelCase(string Label, IReadOnlyList<(string Key, int Value)> Stored)
{
    public void Apply(IPreferenceStore preferences)
    {
        foreach (var (key, value) in Stored) preferences.SetInt(key, value);
    }
}
