using Engine;

namespace Game.Core;

/// <summary>
/// Scene names that come back out of the preference store. A stored name is outside input: a damaged or
/// hand-edited file may name a scene that does not exist, and loading it would leave the player behind a
/// full cover. Every reader of a stored scene name goes through here.
/// </summary>
public static class StoredSceneNames
{
    /// <summary>True when the world's scene source has a scene of that name.</summary>
    public static bool Exists(GameWorld world, string name) => name != "" && world.Scenes?.HasScene(name) == true;

    /// <summary>The map to return to: "currentMap" when it names an existing scene, else the first map.</summary>
    public static string CurrentMap(GameWorld world) => MapOrFirst(world, world.Preferences.GetString(PrefKeys.CurrentMap));

    /// <summary><paramref name="name"/> when it names an existing scene, else the first map.</summary>
    public static string MapOrFirst(GameWorld world, string name)
    {
        if (Exists(world, name)) return name;
        if (name != "") world.Log.Warning($"The stored map '{name}' is not a scene; going to {MapNames.Park}.");
        return MapNames.Park;
    }

    /// <summary>The scene left last ("prevScene"), or null when the key is missing or names no existing scene.</summary>
    public static string? PrevScene(GameWorld world)
    {
        var prefs = world.Preferences;
        if (!prefs.HasKey(PrefKeys.PrevScene)) return null;
        var name = prefs.GetString(PrefKeys.PrevScene);
        if (Exists(world, name)) return name;
        world.Log.Warning($"The stored previous scene '{name}' is not a scene; staying.");
        return null;
    }
}
