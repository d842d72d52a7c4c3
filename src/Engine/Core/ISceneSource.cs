namespace Engine;

/// <summary>
/// Where scenes and object templates come from. The world asks it to build a scene's objects (or a
/// template's) while it holds their lifecycle back; the world wakes them afterwards.
/// </summary>
public interface ISceneSource
{
    IReadOnlyCollection<string> SceneNames { get; }

    bool HasScene(string name);

    /// <summary>Creates the scene's root objects in the world; returns false (after logging) when it cannot.</summary>
    bool BuildScene(GameWorld world, string name);

    /// <summary>Creates a copy of the template at the path under the parent, or returns null after logging.</summary>
    SceneObject? BuildTemplate(GameWorld world, string path, SceneObject? parent);
}
