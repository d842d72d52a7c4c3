/*
 * Makes two passes over the built scenes: the maps' buttons fill a set of target names, then each
 * level is looked up in it. The maps must come first, or levels would be reported before their
 * buttons were seen.
 */
using Engine.Loading;

namespace Game.Content;

/// <summary>A map button must load a scene that exists, and every level must have a button on some map.</summary>
public sealed class MapButtonCheck : IContentCheck
{
    public void Check(BuiltContent content, DiagnosticSink sink)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, map) in ContentScenes.Maps(content))
            foreach (var button in ContentScenes.Buttons(map))
            {
                reached.Add(button.levelName);
                if (!content.HasScene(button.levelName))
                    ContentScenes.Report(sink, content, name, button.SceneObject, LevelContentCodes.MissingLevelScene,
                        $"the button loads the scene '{button.levelName}', which does not exist");
            }
        // Names compare ordinally, so a button for "level1" does not count for a scene named
        // "Level1".
        foreach (var (name, world, completion) in ContentScenes.Levels(content))
            if (!reached.Contains(name))
                ContentScenes.Report(sink, content, name, completion.SceneObject, LevelContentCodes.LevelNotOnMap,
                    $"no map has a button for the level '{name}'; add a medallion for it to a map");
    }
}
