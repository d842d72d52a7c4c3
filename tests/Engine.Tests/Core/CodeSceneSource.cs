/*
 * Keeps scene and template builders in dictionaries by name and runs them when a world asks for
 * one. Scene and Template register a builder, replace an earlier one of the same name, and return
 * the source so that calls can be chained.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>Scenes and templates written as code, for tests of loading without scene files.</summary>
internal sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<GameWorld>> _scenes = [];
    private readonly Dictionary<string, Func<GameWorld, SceneObject?, SceneObject>> _templates = [];

    public CodeSceneSource Scene(string name, Action<GameWorld> build)
    {
        _scenes[name] = build;
        return this;
    }

    public CodeSceneSource Template(string path, Func<GameWorld, SceneObject?, SceneObject> build)
    {
        _templates[path] = build;
        return this;
    }

    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException here, so check HasScene first; an unknown
    /// template yields null instead.
    /// </summary>
    public bool BuildScene(GameWorld world, string name)
    {
        _scenes[name](world);
        return true;
    }

    public SceneObject? BuildTemplate(GameWorld world, string path, SceneObject? parent) =>
        _templates.TryGetValue(path, out var build) ? build(world, parent) : null;
}
