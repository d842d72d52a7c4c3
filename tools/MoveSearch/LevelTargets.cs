using Engine.Loading;
using Game.Modes;
using Game.Puzzle;

namespace MoveSearch;

/// <summary>The levels of the shipped content and the gold and silver move limits their expert counters carry.</summary>
public static class LevelTargets
{
    public static string[] LevelNames(ContentSetup content) =>
        [.. content.Scenes.SceneNames.Where(scene =>
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            return host.World.FindFirst<levelComplitedIndication>() is not null;
        })];

    /// <summary>The counter's limits as the scene builds them (0, 0 without a counter).</summary>
    public static (int Gold, int Silver) Of(ContentSetup content, string scene)
    {
        var host = content.NewHeadlessHost();
        host.LoadScene(scene);
        return host.World.FindFirst<ExpertMode>(includeInactive: true) is { } counter ? (counter.goldMoves, counter.silverMoves) : (0, 0);
    }
}
