/*
 * Gives table-driven tests one entry point to the parser: a row names a TextRead value, and Run
 * wraps the row's text in a resource and passes it to the matching parse call.
 */
using Engine;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>The read variants the tables exercise, run through one call so each row names its read.</summary>
public enum TextRead { Line, Block, Plain, LevelBlock, TutorialBlock, StoryLine }

internal static class TextReads
{
    public const string ResourcePath = "Localization/XX/XX";

    /// <summary>
    /// Returns null when the parser does. The plain read yields only a string, so it is wrapped as
    /// one line with TextSettings.None to be comparable with the others. A new enum value needs its
    /// own arm here, or Run throws.
    /// </summary>
    public static ParsedText? Run(TextRead read, string language, string text, string key, ILog log)
    {
        var resource = new TextResource(ResourcePath, text);
        return read switch
        {
            TextRead.Line => LocalizationFunctions.ParseLocalization(language, resource, key, false, log),
            TextRead.Block => LocalizationFunctions.ParseLocalization(language, resource, key, true, log),
            TextRead.Plain => LocalizationFunctions.ParseLocalizationLine(resource, key, log) is { } line
                ? new ParsedText([line], TextSettings.None)
                : null,
            TextRead.LevelBlock => LocalizationFunctions.ParseLevelBlock(language, resource, key, log),
            TextRead.TutorialBlock => LocalizationFunctions.ParseLevelBlock(language, resource, key, log, useDefaultSettings: false),
            TextRead.StoryLine => LocalizationFunctions.ParseStoryTutorialLine(language, resource, key, log),
            _ => throw new ArgumentOutOfRangeException(nameof(read)),
        };
    }
}
