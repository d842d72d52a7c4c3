using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// What the text behaviours need to know about the running scene: its kind, read from the partners on
/// the main camera's object (a level carries its completion detector or progress sum, a map its map
/// camera, the title scene its language detection), and whether it is one of the world maps.
/// </summary>
public static class LocalizedScene
{
    public const string Level = "level";
    public const string Map = "map";
    public const string Quote = "quote";
    public const string Title = "title";
    public const string Other = "other";

    /// <summary>The kind of the scene whose main camera is active now; "other" without a main camera.</summary>
    public static string SceneType(GameWorld world)
    {
        var hub = world.MainCameraObject;
        if (hub is null) return Other;
        if (hub.GetComponent<levelComplitedIndication>() is not null || hub.GetComponent<LevelMainProgress>() is not null) return Level;
        if (hub.GetComponent<MapCameraController>() is not null) return Map;
        if (hub.GetComponent<LanguageAutoDetection>() is not null) return Title;
        return Other;
    }

    /// <summary>True when the active scene is one of the world maps.</summary>
    public static bool IsMapScene(GameWorld world) => MapNames.All.Contains(world.ActiveSceneName);

    /// <summary>
    /// Switches the map camera on the main camera on or off, on map scenes only: a held text must not
    /// scroll the map under the finger. Returns the map camera it switched, or null.
    /// </summary>
    public static MapCameraController? SwitchMapCamera(GameWorld world, bool state)
    {
        if (!IsMapScene(world)) return null;
        var map = world.MainCameraObject?.GetComponent<MapCameraController>();
        if (map is not null) map.Enabled = state;
        return map;
    }
}
