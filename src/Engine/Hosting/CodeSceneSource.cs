namespace Engine;

/// <summary>
/// Scenes and templates written as code instead of scene files, for tests and benchmarks that build small
/// known worlds. A scene is built by its delegate when loaded; a template path without a delegate builds
/// nothing, as a missing template file would.
/// </summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<GameWorld>> _scenes = [];
    private readonly Dictionary<string, Func<GameWorld, SceneObject?, SceneObject>> _templates = [];

    /// <summary>Adds (or replaces) the scene built by <paramref name="build"/>; returns this source for chaining.</summary>
    public CodeSceneSource Scene(string name, Action<GameWorld> build)
    {
        _scenes[name] = build;
        return this;
    }

    /// <summary>Adds (or replaces) the template at <paramref name="path"/>; returns this source for chaining.</summary>
    public CodeSceneSource Template(string path, Func<GameWorld, SceneObject?, SceneObject> build)
    {
        _templates[path] = build;
        return this;
    }

    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public bool BuildScene(GameWorld world, string name)
    {
        if (!_scenes.TryGetValue(name, out var build))
        {
            world.Log.Error($"There is no scene named '{name}' among the scenes built in code.");
            return false;
        }
        build(world);
        return true;
    }

    public SceneObject? BuildTemplate(GameWorld world, string path, SceneObject? parent) =>
        _templates.TryGetValue(path, out var build) ? build(world, parent) : null;
}
