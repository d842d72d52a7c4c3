using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Text;

/// <summary>
/// The first-start language choice on the title scene's main camera. For each system language the
/// player is asked once: a system language other than English shows the choice box (the detected
/// language or English) in that language, and the confirmed choice is stored with the system language's
/// "Detected" flag; an English system is stored as English without asking. Once the flag is stored the
/// title opens in the stored language.
/// </summary>
public sealed class LanguageAutoDetection : Behaviour
{
    public string language = "";
    public TextResource? LTextSourceFile;
    public SceneObject? titleBox;
    public SceneObject? languageChoiceBox;
    // Scenes may set languageMenuBox, soundText and tapText; the title uses the rich labels.
    public SceneObject? languageMenuBox;
    public LanguageMenu? languageMenu;
    public TextLabel? choiceText;
    public string choiceTextKey = "StartLanguageChoice";
    public TextLabel? languageButtonLabel;
    public string languageButtonLabelKey = "StartLanguageButton";
    public TextLabel? soundText;
    public RichTextLabel? soundTextRich;
    public string soundTextKey = "StartSound";
    public TextLabel? tapText;
    public RichTextLabel? tapTextRich;
    public string tapTextKey = "TapToContinue";
    public StartChooseLanguageButton?[] buttons = [];
    public bool initialization = true;
    public bool detected;
    public bool loadTitle;
    public levelFadeIn? levelFadeInScript;
    public Renderer? fadeSquareRenderer;
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;

    protected override void OnStart()
    {
        titleBox?.SetActive(false);
        languageChoiceBox?.SetActive(false);
        levelFadeInScript = World.MainCameraObject?.GetComponent<levelFadeIn>();
        fadeSquareRenderer = levelFadeInScript?.fadeSquare?.GetComponent<Renderer>();
        var prefs = World.Preferences;
        var system = getSystemLanguage();
        detected = prefs.GetInt(PrefKeys.Detected(system)) == 1;
        if (detected)
        {
            language = LocalizationFunctions.LanguageOrEnglish(prefs.GetString(PrefKeys.Language));
            if (language != LanguageCodes.English)
            {
                LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
                setTitleLines();
                languageMenu?.ChangeLanguage(language);
            }
            titleBox?.SetActive(true);
            return;
        }
        language = system;
        if (language != LanguageCodes.English)
        {
            LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
            setChoiceLines();
            languageChoiceBox?.SetActive(true);
            return;
        }
        prefs.SetInt(PrefKeys.ENDetected, 1);
        prefs.SetString(PrefKeys.Language, LanguageCodes.English);
        prefs.Save();
        titleBox?.SetActive(true);
    }

    protected override void OnTick()
    {
        if (initialization)
        {
            initialization = false;
            if (levelFadeInScript is not null) levelFadeInScript.isActive = false;
        }
        if (loadTitle && fadeSquareRenderer is not null && fadeSquareRenderer.Material.Color.A == 1f)
        {
            languageChoiceBox?.SetActive(false);
            titleBox?.SetActive(true);
            if (levelFadeInScript is not null) levelFadeInScript.isActive = false;
            loadTitle = false;
        }
    }

    /// <summary>
    /// Confirms the first-start choice: the screen starts fading to black, the "Detected" flag of
    /// <paramref name="detectedLanguage"/> and the chosen <see cref="language"/> are stored, and the title
    /// box replaces the choice box once the screen is black.
    /// </summary>
    public void loadTitlePart(string detectedLanguage)
    {
        if (levelFadeInScript is not null) levelFadeInScript.isActive = true;
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.Detected(LocalizationFunctions.LanguageOrEnglish(detectedLanguage)), 1);
        prefs.SetString(PrefKeys.Language, LocalizationFunctions.LanguageOrEnglish(language));
        prefs.Save();
        loadTitle = true;
    }

    /// <summary>Fills the choice box's question and the detected-language button in the offered language.</summary>
    public void setChoiceLines()
    {
        if (choiceText is not null && ParseLocalizationLine(choiceTextKey) is { } question) choiceText.Text = question;
        if (languageButtonLabel is not null && ParseLocalizationLine(languageButtonLabelKey) is { } button) languageButtonLabel.Text = button;
    }

    /// <summary>Fills the title's sound hint and tap prompt in the offered language.</summary>
    public void setTitleLines()
    {
        if (soundTextRich is not null) setAndParseLine(soundTextRich, soundTextKey);
        if (tapTextRich is not null) setAndParseLine(tapTextRich, tapTextKey);
    }

    /// <summary>
    /// Fills a rich label from a line entry with its settings, and puts the offered language's font tag
    /// in front (a second tag when the menu's language added the same one, which shows the same).
    /// </summary>
    public void setAndParseLine(RichTextLabel textItem, string key)
    {
        fontSize = characterSpacing = lineSpacing = 0f;
        if (languageMenu is null) return;
        var parsed = languageMenu.ParseLocalization(LTextSourceFile, key, false, out fontSize, out characterSpacing, out lineSpacing);
        if (parsed is null) return;
        textItem.Text = parsed[0];
        // An entry without a bracket has no settings to give and the label keeps its own; a bracket gives
        // all three numbers, negative spacings (tighter letters and lines) included.
        if (new TextSettings(fontSize, characterSpacing, lineSpacing) != TextSettings.None)
        {
            textItem.FontSize = fontSize;
            textItem.CharacterSpacing = characterSpacing;
            textItem.LineSpacing = lineSpacing;
        }
        textItem.Text = LocalizationFunctions.FontTag(language) + textItem.Text;
    }

    /// <summary>The plain read of a line entry of the offered language's resource; null when it fails (logged).</summary>
    public string? ParseLocalizationLine(string key) =>
        LTextSourceFile is null ? null : LocalizationFunctions.ParseLocalizationLine(LTextSourceFile, key, World.Log);

    /// <summary>The language code of the system language.</summary>
    public string getSystemLanguage() => LocalizationFunctions.GetSystemLanguage(World.Platform);
}
