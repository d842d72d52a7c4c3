using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// One translated text of a level, map or quote screen, shown in its rich text label while the player
/// holds to read. It loads the block of its <see cref="levelName"/> from the language's text resource,
/// one line per rounded value of the level's progress, and fades the label in while
/// <see cref="isActive"/> (set by the hold area or a hold button) and out otherwise. English needs no
/// item: the English text is part of the picture, and the language menu switches items off.
/// </summary>
public sealed class LocalizationItem : Behaviour
{
    public LevelMainProgress? levelMainProgressScript;
    // Scenes may name the English text animation here; the item does not read it.
    public TextAnimation? englishText;
    public bool startState;
    public RichTextLabel? localizationText;
    public List<string> localizationLines = [];
    public bool isActive;
    public bool isActivePrev;
    public float textInSpeed = 0.8f;
    public float textVelocity = 0.1f;
    public float textOutSpeed = 0.2f;
    public TextResource? LTextSourceFile;
    public string levelName = "";
    // Scenes may fill sourceFileLines and shadowBlocks; nothing reads them.
    public List<string> sourceFileLines = [];
    public List<SceneObject?> shadowBlocks = [];
    public Color color = Color.Clear;
    public bool mouseIsUp;
    public TextLabel? levelCompletedText;
    public string? levelCompletedENText;
    public string levelCompletedTextKey = "LevelCompleted";
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;
    public LanguageMenu? languageMenu;

    protected override void OnStart()
    {
        languageMenu = World.FindFirst<LanguageMenu>();
        if (levelName == "") levelName = World.ActiveSceneName;
        levelMainProgressScript = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        if (localizationText is not null) localizationText.Color = Color.White.WithAlpha(0f);
        if (levelCompletedText is not null) levelCompletedENText = levelCompletedText.Text;
        var stored = LocalizationFunctions.LanguageOrEnglish(World.Preferences.GetString(PrefKeys.Language));
        if (stored != LanguageCodes.English) LoadLocalization(stored);
    }

    protected override void OnTick()
    {
        if (isActive != isActivePrev) ShowCurrentLine();
        if (localizationText is not null) fadeText(localizationText, isActive ? 1f : 0f);
        isActivePrev = isActive;
    }

    /// <summary>
    /// Loads the language's resource and shows this item's line for the current progress, with the
    /// block's settings (its own bracket or the resource's default) and the language's alignment; the
    /// completion caption, when there is one, is translated too. Called at start, by a language change and
    /// when the block key changes. A missing resource leaves the item without text; a missing block
    /// leaves the label as it was.
    /// </summary>
    public void LoadLocalization(string language)
    {
        language = LocalizationFunctions.LanguageOrEnglish(language);
        LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
        if (LTextSourceFile is null) return;
        var block = LocalizationFunctions.ParseLevelBlock(language, LTextSourceFile, levelName, World.Log);
        if (block is null) return;
        if (localizationText is not null)
        {
            localizationText.FontSize = block.Settings.FontSize;
            localizationText.CharacterSpacing = block.Settings.CharacterSpacing;
            localizationText.LineSpacing = block.Settings.LineSpacing;
        }
        localizationLines = [.. block.Lines];
        ShowCurrentLine();
        if (levelCompletedText is not null) setAndParseLine(levelCompletedText, levelCompletedTextKey);
        if (localizationText is not null) LocalizationFunctions.AlignmentFor(language).ApplyTo(localizationText);
    }

    /// <summary>
    /// Fills a plain text label from a line entry in the language menu's language: the text without the
    /// font tag (plain labels cannot show tags) and the entry's font size. Skipped without a language
    /// menu or a loaded resource.
    /// </summary>
    public void setAndParseLine(TextLabel textItem, string key)
    {
        if (languageMenu is null || LTextSourceFile is null) return;
        fontSize = characterSpacing = lineSpacing = 0f;
        var parsed = languageMenu.ParseLocalization(LTextSourceFile, key, false, out fontSize, out characterSpacing, out lineSpacing);
        if (parsed is null) return;
        textItem.Text = LocalizationFunctions.RemoveFontTag(languageMenu.language, parsed[0]);
        textItem.FontSize = (int)MathF.Round(fontSize, MidpointRounding.ToEven);
    }

    /// <summary>
    /// One fade step of the label towards <paramref name="newAlpha"/>: a full fade takes
    /// <see cref="textInSpeed"/> − <see cref="textVelocity"/> seconds while the pointer is held (0.7 s) and
    /// <see cref="textOutSpeed"/> − <see cref="textVelocity"/> once it is up (0.1 s).
    /// </summary>
    public void fadeText(RichTextLabel item, float newAlpha)
    {
        color = item.Color;
        if (color.A == newAlpha) return;
        var time = TextFade.Seconds(mouseIsUp, textInSpeed, textOutSpeed, textVelocity);
        color = color.WithAlpha(TextFade.Step(color.A, newAlpha, time, Time.DeltaTime));
        item.Color = color;
    }

    /// <summary>
    /// Shows the line for the level's progress rounded half to even, or without a progress sum the first
    /// line (<see cref="startState"/>) or the last. A block shorter than that is a fault of the resource:
    /// it is logged and the label keeps what it showed.
    /// </summary>
    private void ShowCurrentLine()
    {
        if (localizationText is null || LTextSourceFile is null) return;
        var index = levelMainProgressScript is not null
            ? (int)MathF.Round(levelMainProgressScript.levelProgress, MidpointRounding.ToEven)
            : startState ? 0 : localizationLines.Count - 1;
        if (index < 0 || index >= localizationLines.Count)
        {
            World.Log.Error($"Text resource '{LTextSourceFile.Path}', key '{levelName}': no line {index} for the level's progress ({localizationLines.Count} lines).");
            return;
        }
        localizationText.Text = localizationLines[index];
    }
}
