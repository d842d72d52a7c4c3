using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// What the text behaviours need to know about the running scene: its kind and whether it is one of the
/// world maps. The in-game menu answers both (its scene type and map keys); a scene without a menu is
/// classified by the same rule the menu uses, and its maps are the world maps.
/// </summary>
public static class LocalizedScene
{
    /// <summary>The menu's scene type, or without a menu the kind read from the main camera.</summary>
    public static string SceneType(GameWorld world, IMenu? menu) => menu is not null ? menu.sceneType : SceneType(world);

    /// <summary>The kind of the active scene by the one rule (see <see cref="SceneTypes.Classify"/>).</summary>
    public static string SceneType(GameWorld world) => SceneTypes.Classify(world, world.ActiveSceneName);

    /// <summary>True when the active scene is one of the menu's map keys, or without a menu one of the world maps.</summary>
    public static bool IsMapScene(GameWorld world, IMenu? menu) =>
        (menu is not null ? menu.mapKeys : SceneNames.Maps).Contains(world.ActiveSceneName);

    /// <summary>
    /// Switches the map camera on the main camera on or off, on map scenes only: a held text must not
    /// scroll the map under the finger. Returns the map camera it switched, or null.
    /// </summary>
    public static IMapCamera? SwitchMapCamera(GameWorld world, IMenu? menu, bool state)
    {
        if (!IsMapScene(world, menu)) return null;
        var map = world.MainCameraObject?.GetComponent<IMapCamera>();
        if (map is not null) map.Enabled = state;
        return map;
    }
}
