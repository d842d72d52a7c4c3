using Engine;
using Engine.Loading;
using Game.Map;
using Game.Puzzle;

namespace Game.Content;

/// <summary>What the content checks look for in the built scenes: the levels, the maps and their buttons.</summary>
internal static class ContentScenes
{
    /// <summary>Scenes whose main camera completes a level.</summary>
    public static IEnumerable<(string Name, GameWorld World, levelComplitedIndication Completion)> Levels(BuiltContent content)
    {
        foreach (var (name, world) in content.Scenes)
            if (world.FindFirst<levelComplitedIndication>(true) is { } completion) yield return (name, world, completion);
    }

    /// <summary>Scenes with a map camera.</summary>
    public static IEnumerable<(string Name, GameWorld World)> Maps(BuiltContent content) =>
        content.Scenes.Where(s => s.World.FindFirst<MapCameraController>(true) is not null);

    /// <summary>The buttons of a map that load a scene.</summary>
    public static IEnumerable<loadLevelButton> Buttons(GameWorld map) => map.FindAll<loadLevelButton>(true).Where(b => b.levelName != "");

    /// <summary>Every object of the world, parents before children.</summary>
    public static List<SceneObject> AllObjects(GameWorld world)
    {
        var all = new List<SceneObject>();
        foreach (var root in world.Roots) Collect(root, all);
        return all;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>A diagnostic at the object: its line when the scene's own file writes it, else the scene file's first line.</summary>
    public static void Report(DiagnosticSink sink, BuiltContent content, string scene, SceneObject o, string code, string message)
    {
        var (file, line) = content.Place(scene, o);
        var sceneFile = content.SceneFile(scene);
        sink.Add(code, sceneFile, file == sceneFile ? line : 1, o.Path, message);
    }
}
