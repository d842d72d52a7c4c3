using Game.Core;

namespace Game.Story;

/// <summary>The map scenes on which story words behave as map words, and the page the stairs map shares.</summary>
internal static class StoryMaps
{
    /// <summary>The stairs map has no page of its own: it shows page 3.</summary>
    public const int StairsPage = 3;

    private static readonly IReadOnlyList<string> Maps =
        [SceneNames.ParkMap, SceneNames.GateMap, SceneNames.CityMap, SceneNames.TrainMap, SceneNames.StairsMap, SceneNames.LocationMap, SceneNames.BrainMap, SceneNames.UniversityMap];

    public static bool IsMap(string scene)
    {
        for (var i = 0; i < Maps.Count; i++)
            if (Maps[i] == scene) return true;
        return false;
    }

    /// <summary>
    /// The page of a map: the stairs map's shared page, else the map's index in <paramref name="mapKeys"/>,
    /// or -1 when none matches.
    /// </summary>
    public static int PageOf(string map, string[] mapKeys) => map == SceneNames.StairsMap ? StairsPage : Array.IndexOf(mapKeys, map);
}
