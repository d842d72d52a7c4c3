/*
 * Follows each level button to the world of the scene it loads and searches there for a path
 * object with the announced name.
 */
using Engine.Loading;
using Game.Map;

namespace Game.Content;

/// <summary>A level's continue button that announces a path its map does not have would reveal nothing.</summary>
public sealed class MapPathCheck : IContentCheck
{
    public void Check(BuiltContent content, DiagnosticSink sink)
    {
        foreach (var (name, world, _) in ContentScenes.Levels(content))
            foreach (var button in world.FindAll<loadLevelButton>(true))
            {
                // A button that shows or names no path is skipped, as is one whose target has no
                // built world to search.
                if (!button.showPath || button.pathName == "" || content.World(button.levelName) is not { } map) continue;
                if (map.FindAll<PathBehaviour>(true).Any(p => p.SceneObject.Name == button.pathName)) continue;
                ContentScenes.Report(sink, content, name, button.SceneObject, LevelContentCodes.MissingMapPath,
                    $"the continue button announces the path '{button.pathName}', which the map '{button.levelName}' does not have");
            }
    }
}
