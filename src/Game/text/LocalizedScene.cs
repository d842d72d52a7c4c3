using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Shell;

namespace Game.Text;

/// <summary>
/// What the text behaviours need to know about the running scene: its kind and whether it is one of the
/// world maps. The in-game menu answers both (its scene type and map keys); a scene without a menu is
/// judged by the partners on its main camera's object (a level carries its completion detector or
/// progress sum, a map its map camera, the title scene its language detection) and the map names.
/// </summary>
public static class LocalizedScene
{
    /// <summary>The menu's scene type, or without a menu the kind read from the main camera.</summary>
    public static string SceneType(GameWorld world, MenuBehaviour? menu) => menu is not null ? menu.sceneType : SceneType(world);

    /// <summary>The kind of the scene whose main camera is active now; "other" without a main camera.</summary>
    public static string SceneType(GameWorld world)
    {
        var hub = world.MainCameraObject;
        if (hub is null) return SceneTypes.Other;
        if (hub.GetComponent<levelComplitedIndication>() is not null || hub.GetComponent<LevelMainProgress>() is not null) return SceneTypes.Level;
        if (hub.GetComponent<MapCameraController>() is not null) return SceneTypes.Map;
        if (hub.GetComponent<LanguageAutoDetection>() is not null) return SceneTypes.Title;
        return SceneTypes.Other;
    }

    /// <summary>True when the active scene is one of the menu's map keys, or without a menu one of the world maps.</summary>
    public static bool IsMapScene(GameWorld world, MenuBehaviour? menu) =>
        (menu is not null ? menu.mapKeys : MapNames.All).Contains(world.ActiveSceneName);

    /// <summary>
    /// Switches the map camera on the main camera on or off, on map scenes only: a held text must not
    /// scroll the map under the finger. Returns the map camera it switched, or null.
    /// </summary>
    public static MapCameraController? SwitchMapCamera(GameWorld world, MenuBehaviour? menu, bool state)
    {
        if (!IsMapScene(world, menu)) return null;
        var map = world.MainCameraObject?.GetComponent<MapCameraController>();
        if (map is not null) map.Enabled = state;
        return map;
    }
}
