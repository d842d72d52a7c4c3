using Engine;

namespace Game.Core;

/// <summary>
/// Scene names read from the preference store are outside input: a player can edit the file. Before such a
/// name is loaded it is checked against the scenes that exist.
/// </summary>
public static class StoredScene
{
    /// <summary>The stored map name when a scene of that name exists, else "ParkMap".</summary>
    public static string MapOrPark(ISceneSource? scenes, string stored) => Exists(scenes, stored) ? stored : SceneNames.ParkMap;

    /// <summary>True when the name is not empty and the source has a scene of that name.</summary>
    public static bool Exists(ISceneSource? scenes, string name) => name.Length > 0 && scenes is not null && scenes.HasScene(name);
}
