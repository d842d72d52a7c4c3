using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// Every shipped language resource holds every key the game reads, in the shape its reader expects, and
/// parses without a logged fault: the fixed title and caption keys, the menu labels, the blocks of the
/// scenes' text items and of every level (one line per progress value from 0 to its threshold).
/// </summary>
public class TextResourceKeyTests
{
    /// <summary>The keys the menu's labels are written with (docs/text-format.md).</summary>
    private static readonly string[] MenuLabelKeys =
        ["MenuMap", "MenuRestart", "MenuStory", "MenuSound", "MenuMusic", "MenuHaptics", "MenuColorBlind", "MenuExpert", "MenuLanguage", "MenuNewGame"];

    public static TheoryData<string> Languages() => [.. LanguageCodes.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_game_reads_is_there_and_parses(string language)
    {
        var keys = UsedKeys.Collect();
        var log = new RecordingLog();
        var resource = LocalizationFunctions.LoadTextResource(LevelScenes.Content().Assets, language, log);
        Assert.NotNull(resource);
        var problems = new List<string>();

        foreach (var key in keys.Lines)
            if (LocalizationFunctions.ParseLocalization(language, resource, key, false, log) is not { } line || line.Settings.FontSize <= 0f)
                problems.Add($"line '{key}' is missing or has no settings bracket");
        foreach (var key in keys.PlainLines.Concat(MenuLabelKeys))
            if (LocalizationFunctions.ParseLocalizationLine(resource, key, log) is not { Length: > 0 })
                problems.Add($"plain line '{key}' is missing or empty");
        foreach (var (key, lines) in keys.Blocks)
        {
            var block = LocalizationFunctions.ParseLevelBlock(language, resource, key, log);
            if (block is null || block.Lines.Count != lines) problems.Add($"block '{key}' should have {lines} lines, has {block?.Lines.Count}");
        }
        problems.AddRange(log.Errors);
        Assert.True(problems.Count == 0, $"{resource.Path}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_key_is_found_at_its_own_entry(string language)
    {
        var resource = LocalizationFunctions.LoadTextResource(LevelScenes.Content().Assets, language, new RecordingLog())!;
        var keys = UsedKeys.Collect();
        // A key is read at the first "*" + key anywhere in the file; a longer key standing earlier, or the
        // marker inside a value, would be taken instead of the entry.
        var misplaced = keys.Lines.Concat(keys.PlainLines).Concat(MenuLabelKeys).Concat(keys.Blocks.Keys).Append("DefaultTextSettings")
            .Where(key =>
            {
                var text = resource.Text;
                var p = text.IndexOf("*" + key, StringComparison.Ordinal);
                var after = p + key.Length + 1;
                return p < 0 || (p > 0 && text[p - 1] != '\n') || (after < text.Length && char.IsLetterOrDigit(text[after]));
            })
            .ToList();
        Assert.True(misplaced.Count == 0, $"{resource.Path}: " + string.Join(", ", misplaced));
    }

    /// <summary>The keys read from the resources, collected from the built scenes and the readers' fixed keys.</summary>
    private sealed record UsedKeys(SortedSet<string> Lines, SortedSet<string> PlainLines, SortedDictionary<string, int> Blocks)
    {
        public static UsedKeys Collect()
        {
            var keys = new UsedKeys(
                new SortedSet<string>(StringComparer.Ordinal) { "StartSound", "TapToContinue", "LevelCompleted" },
                new SortedSet<string>(StringComparer.Ordinal) { "StartLanguageChoice", "StartLanguageButton" },
                new SortedDictionary<string, int>(StringComparer.Ordinal));
            var content = LevelScenes.Content();
            foreach (var scene in content.Scenes.SceneNames)
            {
                var host = content.NewHeadlessHost();
                host.LoadScene(scene);
                keys.AddScene(host.World, scene);
            }
            return keys;
        }

        private void AddScene(GameWorld world, string scene)
        {
            if (world.FindFirst<levelComplitedIndication>(includeInactive: true) is { } level)
                Blocks[scene] = level.progressTreshold + 1;
            foreach (var item in world.FindAll<LocalizationItem>(includeInactive: true))
            {
                var key = item.levelName == "" ? scene : item.levelName;
                if (!Blocks.ContainsKey(key)) Blocks[key] = 1;
                if (item.levelCompletedText is not null) Lines.Add(item.levelCompletedTextKey);
            }
            foreach (var menu in world.FindAll<LanguageMenu>(includeInactive: true))
                PlainLines.UnionWith(menu.menuMarkers);
            foreach (var detection in world.FindAll<LanguageAutoDetection>(includeInactive: true))
            {
                Lines.UnionWith([detection.soundTextKey, detection.tapTextKey]);
                PlainLines.UnionWith([detection.choiceTextKey, detection.languageButtonLabelKey]);
            }
        }
    }
}
