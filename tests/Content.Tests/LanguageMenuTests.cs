/*
 * Drives the shipped scenes through a headless host, tapping objects found by path and then
 * reading the labels, flags and stored preferences back. The expected texts are parsed from the
 * same shipped language resources through LocalizationFunctions, so they follow the content
 * instead of being spelled out here. The menu tests load one level and work on its LanguageMenu,
 * while the title tests go through StartTitle and read the LanguageAutoDetection on the main
 * camera. The preference store is what links one start to the next: two hosts over the same store
 * act as two starts on one device.
 */
using Content.Tests.Levels;
using Engine;
using Engine.Loading;
using Game.Core;
using Game.Shell;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// The shipped language menu and first-start choice: each of the menu's ten buttons switches the stored
/// language and reloads the menu labels and the level text at once, with only its own highlight shown;
/// the title asks a device with a non-English language once, in that language, and not again after the
/// choice.
/// </summary>
public class LanguageMenuTests
{
    private const string Level = "Bloom";

    /// <summary>
    /// The cases come straight from the list of codes, so a language added there is tested without
    /// a change here. It then needs a panel button whose object name is the code.
    /// </summary>
    public static TheoryData<string> Languages() => [.. LanguageCodes.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_menu_button_stores_its_language_and_reloads_the_texts(string language)
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        // Start from another language, so that every button, English too, makes a change.
        var start = language == LanguageCodes.Ukrainian ? LanguageCodes.German : LanguageCodes.Ukrainian;
        // Stored before the scene loads, so that the level opens in the start language and the tap
        // alone accounts for the change. The start is German for the Ukrainian case and Ukrainian
        // for the others.
        host.Preferences.SetString(PrefKeys.Language, start);
        host.LoadScene(Level);
        host.Step(2);
        var world = host.World;
        var menu = world.FindFirst<MenuBehaviour>()!;
        var languages = world.FindFirst<LanguageMenu>()!;
        // The English labels are kept by the menu component, not looked up by marker. They are
        // copied before the tap, so the expected values cannot change with the menu.
        var englishLabels = languages.englishMenuLabels.ToArray();
        host.Pointer.Tap(world.Find("MenuController/MenuButton/OpenButton")!);
        host.StepUntil(() => menu.isOpen, 120, "the menu to open");

        host.Pointer.Tap(world.Find("MenuController/Panel/" + language)!);
        host.Step(2);

        Assert.Equal(language, host.Preferences.GetString(PrefKeys.Language));
        var resource = LocalizationFunctions.LoadTextResource(content.Assets, language, host.Log)!;
        // Labels, markers and English labels are matched by index: label i must show the line of
        // marker i, or English label i.
        for (var i = 0; i < languages.menuLabels.Length; i++)
        {
            var label = languages.menuLabels[i]!.GetComponent<TextLabel>()!;
            var expected = language == LanguageCodes.English
                ? englishLabels[i]
                : LocalizationFunctions.ParseLocalizationLine(resource, languages.menuMarkers[i], host.Log);
            Assert.Equal(expected, label.Text);
            Assert.Equal(LanguageMenu.MenuLabelSize(language), label.FontSize);
        }
        var item = world.MainCameraObject!.GetComponent<LocalizationBehaviour>()!.localizationItems.Single()!;
        // English has no level text to show, so its item must be inactive. Another language must
        // show the first line of the block filed under the level's name.
        if (language == LanguageCodes.English) Assert.False(item.SceneObject.ActiveSelf);
        else Assert.Equal(LocalizationFunctions.ParseLevelBlock(language, resource, Level, host.Log)!.Lines[0], item.localizationText!.Text);
        foreach (var button in world.FindAll<ChooseLanguageButton>())
        {
            // Both the flag and the highlight object are compared with the same condition, so the
            // chosen button must be on and the others off.
            Assert.Equal(button.language == language, button.pressed);
            Assert.Equal(button.language == language, button.back!.ActiveSelf);
        }
        // Checked last, because the parsing calls above write to the same log and their errors
        // count too.
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_menu_names_each_language_once_in_its_own_script()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(Level);
        var buttons = host.World.FindFirst<LanguageMenu>()!.buttons.Select(b => b!.GetComponent<ChooseLanguageButton>()!).ToList();

        // Both sides are sorted, so the order of the buttons in the menu is free. Comparing whole
        // sequences still catches a missing, unknown or repeated language.
        Assert.Equal(LanguageCodes.All.OrderBy(c => c, StringComparer.Ordinal), buttons.Select(b => b.language).OrderBy(c => c, StringComparer.Ordinal));
        foreach (var button in buttons)
        {
            var name = button.label!.GetComponent<RichTextLabel>()!.Text;
            var resource = LocalizationFunctions.LoadTextResource(LevelScenes.Content().Assets, button.language, host.Log)!;
            var own = LocalizationFunctions.ParseLocalizationLine(resource, "StartLanguageButton", host.Log)!;
            // This must hold before the next check, which cuts off as many characters as the tag
            // has without looking at them.
            Assert.StartsWith(LocalizationFunctions.FontTag(button.language), name);
            // The Chinese resource names its script ("简体中文"); the menu's short name is a part of it.
            Assert.Contains(name[LocalizationFunctions.FontTag(button.language).Length..].Replace("</font>", ""), own);
        }
    }

    /// <summary>
    /// The cases cover both separators and show that the code is not simply one half of the locale:
    /// ja_JP gives JP, not JA, while pt-BR gives PT, not BR.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "RU")]
    [InlineData("ja_JP", "JP")]
    [InlineData("pt-BR", "PT")]
    public void The_title_asks_a_first_start_once_in_the_device_language(string systemLanguage, string code)
    {
        var content = LevelScenes.Content();
        var preferences = new MemoryPreferenceStore();
        var host = StartTitle(content, preferences, systemLanguage);
        var detection = host.World.MainCameraObject!.GetComponent<LanguageAutoDetection>()!;
        var resource = LocalizationFunctions.LoadTextResource(content.Assets, code, host.Log)!;

        Assert.True(detection.languageChoiceBox!.ActiveSelf);
        Assert.False(detection.titleBox!.ActiveSelf);
        Assert.Equal(LocalizationFunctions.ParseLocalizationLine(resource, "StartLanguageChoice", host.Log), detection.choiceText!.Text);
        Assert.Equal(LocalizationFunctions.ParseLocalizationLine(resource, "StartLanguageButton", host.Log), detection.languageButtonLabel!.Text);

        // The detected language starts selected: one click confirms it.
        host.Pointer.Tap(host.World.Find("LanguageChoiceBox/Detected")!);
        host.StepUntil(() => detection.titleBox.ActiveSelf, 120, "the title after the choice");
        Assert.False(detection.languageChoiceBox.ActiveSelf);
        Assert.Equal(code, preferences.GetString(PrefKeys.Language));
        // The mark is kept per device language, apart from the chosen language. Together they let
        // the second start below skip the question.
        Assert.Equal(1, preferences.GetInt(PrefKeys.Detected(code)));
        // The resource is the chosen language's, but the line is parsed under the English code and
        // the chosen language's font tag is added in the assertion. That keeps the text apart from
        // its tag for the later comparison.
        var tap = LocalizationFunctions.ParseLocalization(LanguageCodes.English, resource, "TapToContinue", false, host.Log)!.Lines[0];
        Assert.Equal(LocalizationFunctions.FontTag(code) + tap, detection.tapTextRich!.Text);

        // A new host and world over the same store stand for a restart of the game, so only what
        // was stored can carry over.
        var again = StartTitle(content, preferences, systemLanguage);
        var second = again.World.MainCameraObject!.GetComponent<LanguageAutoDetection>()!;
        Assert.False(second.languageChoiceBox!.ActiveSelf);
        Assert.True(second.titleBox!.ActiveSelf);
        // Only the end is compared, so a font tag in front of the text does not matter here.
        Assert.EndsWith(tap, second.tapTextRich!.Text);
        Assert.Empty(host.Log.Errors);
        Assert.Empty(again.Log.Errors);
    }

    [Fact]
    public void Choosing_english_on_a_first_start_stores_english_and_the_device_language_as_asked()
    {
        var preferences = new MemoryPreferenceStore();
        var host = StartTitle(LevelScenes.Content(), preferences, "ko-KR");
        var detection = host.World.MainCameraObject!.GetComponent<LanguageAutoDetection>()!;
        var english = host.World.Find("LanguageChoiceBox/English")!;

        // The detected language starts selected, so the first tap only moves the selection to
        // English and the box must stay. The second tap on the same button confirms it.
        host.Pointer.Tap(english);
        host.Step(2);
        Assert.True(detection.languageChoiceBox!.ActiveSelf);
        host.Pointer.Tap(english);
        host.StepUntil(() => detection.titleBox!.ActiveSelf, 120, "the title after the choice");

        Assert.Equal(LanguageCodes.English, preferences.GetString(PrefKeys.Language));
        // The mark belongs to the device's language, Korean, and not to the language that was
        // chosen.
        Assert.Equal(1, preferences.GetInt(PrefKeys.Detected(LanguageCodes.Korean)));
    }

    [Fact]
    public void An_english_device_sees_the_title_at_once()
    {
        var preferences = new MemoryPreferenceStore();
        var host = StartTitle(LevelScenes.Content(), preferences, "en-GB");
        var detection = host.World.MainCameraObject!.GetComponent<LanguageAutoDetection>()!;

        Assert.False(detection.languageChoiceBox!.ActiveSelf);
        Assert.True(detection.titleBox!.ActiveSelf);
        // Nothing was tapped: the start alone must store both the mark and the language.
        Assert.Equal(1, preferences.GetInt(PrefKeys.ENDetected));
        Assert.Equal(LanguageCodes.English, preferences.GetString(PrefKeys.Language));
    }

    /// <summary>
    /// Opens the title as a device with the given system language would. That language is set
    /// before the scene loads, and two frames then run so that the boxes have their opening state.
    /// The caller owns the store and can pass it in again for a second start.
    /// </summary>
    private static HeadlessHost StartTitle(ContentSetup content, IPreferenceStore preferences, string systemLanguage)
    {
        var host = content.NewHeadlessHost(preferences);
        host.Platform.SystemLanguage = systemLanguage;
        host.LoadScene("Title");
        host.Step(2);
        return host;
    }
}
