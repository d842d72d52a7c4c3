/*
 * Loads each language's text resource once, then looks up every text key of every level in each of
 * them, reporting a missing block at the level's completion detector.
 */
using Engine;
using Engine.Loading;
using Game.Core;
using Game.Text;

namespace Game.Content;

/// <summary>Every text resource that ships holds the block of every level's text (read by the level's text item).</summary>
public sealed class LevelTextCheck : IContentCheck
{
    public void Check(BuiltContent content, DiagnosticSink sink)
    {
        var log = new RecordingLog();
        var resources = new List<(string Language, TextResource Resource)>();
        // A language whose resource loads as null is left out of the comparison below.
        foreach (var language in LanguageCodes.All)
            if (LocalizationFunctions.LoadTextResource(content.Assets, language, log) is { } resource)
                resources.Add((language, resource));
        foreach (var (name, world, completion) in ContentScenes.Levels(content))
        {
            var items = world.FindAll<LocalizationItem>(true);
            // A level without text items is checked under its scene name, as is an item with an
            // empty levelName. Distinct keeps two items sharing a key from reporting the same gap
            // twice.
            var keys = items.Count == 0 ? [name] : items.Select(i => i.levelName == "" ? name : i.levelName).Distinct();
            foreach (var key in keys)
                foreach (var (language, resource) in resources)
                    if (LocalizationFunctions.ParseLevelBlock(language, resource, key, log) is null)
                        ContentScenes.Report(sink, content, name, completion.SceneObject, LevelContentCodes.MissingLevelText,
                            $"the text resource {resource.Path} has no block '{key}' for the level's text");
        }
    }
}
