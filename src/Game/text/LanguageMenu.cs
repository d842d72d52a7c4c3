using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The language menu of the in-game menu, one per scene, and the one place where a language change is
/// carried out (<see cref="ChangeLanguage"/>): it stores the language and switches every localized text
/// of the running scene at once: the menu labels, the hold area, and the level text items. At its first
/// tick it applies the stored language to the scene.
/// </summary>
public sealed class LanguageMenu : Behaviour
{
    private const int EnglishLabelSize = 50;

    public string language = LanguageCodes.English;
    public IMenu? menuBehaviour;
    public SceneObject? localizationAreaBox;
    public IStoryPageTexts? hsLocalizationBehaviour;
    public SceneObject? localizationHelpButton;
    public LocalizationTutorial? localizationTutorial;
    public NewGameBoxLocalization? newGameBox;
    public NewGameBoxLocalization? quitGameBox;
    public singleMultiLocalization?[] multiLocalizationScripts = [];
    public SceneObject?[] buttons = [];
    public TextResource? LTextSourceFile;
    public string?[] englishMenuLabels = [];
    public string[] menuMarkers = [];
    public SceneObject?[] menuLabels = [];
    public bool initialization = true;
    public int startIndex;
    public int endIndex;
    public string? substring;
    public TextResource? localizationTextSourceFile;

    protected override void OnStart()
    {
        englishMenuLabels = new string?[menuLabels.Length];
        for (var i = 0; i < menuLabels.Length; i++)
            if (LabelOf(menuLabels[i]) is { Text.Length: > 0 } label) englishMenuLabels[i] = label.Text;
        var prefs = World.Preferences;
        if (prefs.GetString(PrefKeys.Language) == "")
        {
            prefs.SetString(PrefKeys.Language, LanguageCodes.English);
            prefs.Save();
        }
        language = LocalizationFunctions.LanguageOrEnglish(prefs.GetString(PrefKeys.Language));
        foreach (var button in buttons)
            if (button?.GetComponent<ChooseLanguageButton>() is { } choose) choose.languageMenuScript = this;
    }

    protected override void OnTick()
    {
        if (!initialization) return;
        initialization = false;
        ChangeLanguage(language);
    }

    /// <summary>
    /// Switches the running scene to <paramref name="newLanguage"/> (anything but the ten codes counts as
    /// English) and stores it. English shows the texts the scene was built with and switches the level
    /// texts off; any other language reloads the menu labels and every level text item. A fault in the
    /// resource ends the change where it happened (logged).
    /// </summary>
    public void ChangeLanguage(string newLanguage)
    {
        newLanguage = LocalizationFunctions.LanguageOrEnglish(newLanguage);
        var english = newLanguage == LanguageCodes.English;
        localizationAreaBox?.SetActive(!english);
        localizationHelpButton?.SetActive(!english);
        localizationTutorial?.SceneObject.SetActive(!english);
        var controller = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
        language = newLanguage;
        World.Preferences.SetString(PrefKeys.Language, newLanguage);
        World.Preferences.Save();
        if (LocalizedScene.SceneType(World, menuBehaviour) == SceneTypes.Title)
            foreach (var button in buttons)
                if (button?.GetComponent<ChooseLanguageButton>() is { } choose) choose.pressed = choose.language == newLanguage;
        localizationTextSourceFile = LocalizationFunctions.LoadTextResource(World, newLanguage);
        if (english) SwitchToEnglish(controller);
        else SwitchToTranslation(controller);
        // The book is persistent, so a scene's own copy may be gone: the one that lives is found instead.
        var pages = hsLocalizationBehaviour is not null and not Component { IsDestroyed: true } ? hsLocalizationBehaviour : World.FindFirst<IStoryPageTexts>();
        pages?.LoadNewlanguage(newLanguage);
        localizationTutorial?.LoadLocalization(newLanguage);
        newGameBox?.LoadLocalization();
        quitGameBox?.LoadLocalization();
        foreach (var group in multiLocalizationScripts) group?.LoadLocalization();
        // Label groups of the scene itself (a quote, the end titles) are refilled too; the menu lists only its own.
        foreach (var group in World.FindAll<singleMultiLocalization>())
            if (Array.IndexOf(multiLocalizationScripts, group) < 0) group.LoadLocalization();
    }

    /// <summary>The standard read of an entry in the menu's current language.</summary>
    public List<string>? ParseLocalization(TextResource? textSourceFile, string key, bool multiline, out float fontSize, out float characterSpacing, out float lineSpacing)
    {
        fontSize = characterSpacing = lineSpacing = -1f;
        if (textSourceFile is null) return null;
        var parsed = LocalizationFunctions.ParseLocalization(language, textSourceFile, key, multiline, World.Log);
        if (parsed is null) return null;
        (fontSize, characterSpacing, lineSpacing) = (parsed.Settings.FontSize, parsed.Settings.CharacterSpacing, parsed.Settings.LineSpacing);
        return [.. parsed.Lines];
    }

    private void SwitchToEnglish(LocalizationBehaviour? controller)
    {
        for (var i = 0; i < menuLabels.Length; i++)
        {
            if (LabelOf(menuLabels[i]) is not { } label) continue;
            label.FontSize = EnglishLabelSize;
            label.Text = i < englishMenuLabels.Length ? englishMenuLabels[i] ?? "" : "";
        }
        if (controller is null) return;
        var level = LocalizedScene.SceneType(World, menuBehaviour) == SceneTypes.Level;
        foreach (var item in controller.localizationItems)
        {
            if (item is null) continue;
            if (level && item.levelCompletedText is not null) item.levelCompletedText.Text = item.levelCompletedENText ?? item.levelCompletedText.Text;
            item.SceneObject.SetActive(false);
        }
        controller.Enabled = false;
    }

    private void SwitchToTranslation(LocalizationBehaviour? controller)
    {
        LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
        if (LTextSourceFile is null) return;
        for (var j = 0; j < menuMarkers.Length; j++)
        {
            if (!ReadMenuLabel(menuMarkers[j])) return;
            if (j < menuLabels.Length && LabelOf(menuLabels[j]) is { } label)
            {
                label.Text = substring!;
                label.FontSize = MenuLabelSize(language);
            }
        }
        if (controller is null) return;
        controller.Enabled = true;
        foreach (var item in controller.localizationItems)
        {
            if (item is null) continue;
            item.SceneObject.SetActive(true);
            item.LoadLocalization(language);
        }
    }

    // The plain line read, keeping where the value stood for the fields that show it.
    private bool ReadMenuLabel(string key)
    {
        substring = LocalizationFunctions.ParseLocalizationLine(LTextSourceFile!, key, World.Log);
        if (substring is null) return false;
        var text = LTextSourceFile!.Text;
        startIndex = text.IndexOf("*" + key, StringComparison.Ordinal) + key.Length + 2;
        endIndex = text.IndexOf('\n', startIndex);
        return true;
    }

    /// <summary>The menu labels' font size: smaller for the longer Cyrillic words, larger for CJK.</summary>
    public static int MenuLabelSize(string language) => language switch
    {
        LanguageCodes.Russian or LanguageCodes.Ukrainian => 48,
        LanguageCodes.ChineseSimplified or LanguageCodes.Japanese or LanguageCodes.Korean => 65,
        _ => EnglishLabelSize,
    };

    private static TextLabel? LabelOf(SceneObject? o) => o?.GetComponent<TextLabel>();
}
