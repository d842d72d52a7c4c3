using Engine;
using Engine.Loading;
using Game.Core;
using Game.Puzzle;
using Game.Puzzle.Levels;

namespace Game.Content;

/// <summary>
/// What the developer options of the command line change, for whoever builds levels: the keys that,
/// read as 1, open every level and map (<c>--unlock-all</c>), and the completion keys of every level in
/// the content (<c>--complete-all</c> stores each as solved).
/// </summary>
public static class DeveloperSwitches
{
    /// <summary>"levelsUnlocked" and every map's reached key: read as 1, each level's button and each map is open.</summary>
    public static IReadOnlyList<string> UnlockKeys()
    {
        var keys = new List<string> { PrefKeys.LevelsUnlocked };
        foreach (var map in SceneNames.Maps) keys.Add(PrefKeys.MapReached(map));
        return keys;
    }

    /// <summary>
    /// The key each level stores when it is solved, from every scene with a completion detector, in scene
    /// name order. Each scene is built in a scratch world of its own.
    /// </summary>
    public static IReadOnlyList<string> CompletionKeys(ContentSetup content) => Keys(content, secondWays: false);

    /// <summary>
    /// Stores every level of the content as solved (without a prize), as a level's completion does, and the
    /// stair's way up as well as its way down, so that every path of the maps shows.
    /// </summary>
    public static void CompleteAll(IPreferenceStore store, ContentSetup content)
    {
        foreach (var key in Keys(content, secondWays: true)) LevelProgressRule.Store(store, key, prizeCount: 0);
    }

    private static List<string> Keys(ContentSetup content, bool secondWays)
    {
        var keys = new List<string>();
        foreach (var scene in content.Scenes.SceneNames.Order(StringComparer.Ordinal))
        {
            var host = content.NewHeadlessHost(rethrowExceptions: false);
            if (!host.World.LoadSceneNow(scene)) continue;
            if (host.World.FindFirst<levelComplitedIndication>() is { progressKeyName.Length: > 0 } level) keys.Add(level.progressKeyName);
            if (secondWays && host.World.FindFirst<StairsLevel>() is not null) keys.Add(StairsLevel.UpKey);
        }
        return keys;
    }
}
