using Engine;

namespace Game.Shell;

/// <summary>Finds the persistent background music on the object "MusicController".</summary>
public static class BackgroundMusic
{
    public const string ObjectName = "MusicController";

    /// <summary>The volume controller of the background music, or null when the scene has none.</summary>
    public static MusicBehaviour? Of(GameWorld world) => world.Find(ObjectName)?.GetComponent<MusicBehaviour>();

    /// <summary>The music object's own controller when it is set, else the background music's.</summary>
    public static MusicBehaviour? Of(GameWorld world, SceneObject? music) =>
        music && music!.GetComponent<MusicBehaviour>() is { } own ? own : Of(world);
}
