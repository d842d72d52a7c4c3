/*
 * Checks what a language change does to a running scene: menu labels, level texts, the caption,
 * the stored preference and the state of the buttons. Tests call ChangeLanguage on the menu
 * directly, or tap a language button where selection or click feedback matters. English is the
 * special case, as it brings back the built-in labels and switches off the level texts, their
 * controller and the hold area. Expected strings come from the fixture files that HoldScene loads,
 * so a change there has to be matched here.
 */
using Engine;
using Game.Core;
using Game.Text;

namespace Game.Tests.Text;

public class LanguageChangeTests
{
    /// <summary>
    /// Label size, font tag and vertical alignment depend on the language: Korean and Japanese get
    /// a tag and the geometry midline, the other three get neither.
    /// </summary>
    [Theory]
    [InlineData("RU", "Карта", "Звук", 48, "Пруд 0", "", VerticalAlignment.Middle)]
    [InlineData("UA", "Мапа", "Звук", 48, "Став 0", "", VerticalAlignment.Middle)]
    [InlineData("KO", "지도", "효과음", 65, "연못 0", LocalizationFunctions.GothicFontTag, VerticalAlignment.GeometryMidline)]
    [InlineData("JP", "マップ", "効果音", 65, "池 0", LocalizationFunctions.HiraginoFontTag, VerticalAlignment.GeometryMidline)]
    [InlineData("FR", "Carte", "Sons", 50, "Étang 0", "", VerticalAlignment.Middle)]
    public void A_change_reloads_every_text_of_the_scene_and_stores_the_language(
        string language, string mapLabel, string soundLabel, int labelSize, string pondLine, string tag, VerticalAlignment vertical)
    {
        // Starting in English means the controller, the area and the texts are off, so the change
        // also has to switch them on.
        var scene = HoldScene.Create("EN");

        scene.Menu.ChangeLanguage(language);

        Assert.Equal(language, scene.Host.Preferences.GetString(PrefKeys.Language));
        Assert.Equal(language, scene.Menu.language);
        Assert.Equal([mapLabel, soundLabel], scene.Labels.Select(l => l.Text));
        Assert.All(scene.Labels, l => Assert.Equal(labelSize, l.FontSize));
        Assert.True(scene.Controller.Enabled);
        Assert.True(scene.Area.SceneObject.ActiveSelf);
        Assert.True(scene.Pond.SceneObject.ActiveSelf);
        Assert.Equal(tag + pondLine, scene.PondText.Text);
        Assert.Equal(9f, scene.PondText.FontSize);
        Assert.Equal(10f, scene.PondText.LineSpacing);
        Assert.Equal(vertical, scene.PondText.VerticalAlignment);
        Assert.Equal(12f, scene.Dunes.localizationText!.FontSize);
        // The caption is a plain label: the font tag is taken off again and its size is the entry's.
        Assert.DoesNotContain("<font", scene.Caption.Text);
        Assert.Equal(61, scene.Caption.FontSize);
        Assert.Empty(scene.Host.Log.Errors);
    }

    [Fact]
    public void Back_to_English_restores_the_labels_and_caption_and_switches_the_level_texts_off()
    {
        var scene = HoldScene.Create("KO");
        Assert.Equal("지도", scene.Labels[0].Text);
        Assert.Equal("완료", scene.Caption.Text);

        scene.Menu.ChangeLanguage("EN");

        Assert.Equal(["Map", "Sound"], scene.Labels.Select(l => l.Text));
        // HoldScene builds the labels at size 40, so 50 is a size the switch to English sets and
        // not the one they began with.
        Assert.All(scene.Labels, l => Assert.Equal(50, l.FontSize));
        Assert.Equal("Level solved", scene.Caption.Text);
        Assert.False(scene.Pond.SceneObject.ActiveSelf);
        Assert.False(scene.Dunes.SceneObject.ActiveSelf);
        Assert.False(scene.Controller.Enabled);
        Assert.False(scene.Area.SceneObject.ActiveSelf);
        Assert.Equal("EN", scene.Host.Preferences.GetString(PrefKeys.Language));
    }

    [Fact]
    public void A_scene_started_in_a_stored_language_shows_it_from_the_first_frame()
    {
        var scene = HoldScene.Create("RU");

        Assert.Equal("Карта", scene.Labels[0].Text);
        Assert.Equal("Пруд 0", scene.PondText.Text);
        Assert.Equal("Пройдено", scene.Caption.Text);
        // The button of the stored language is marked as pressed during start, without a click.
        Assert.True(scene.Buttons["RU"].pressed);
        Assert.False(scene.Buttons["EN"].pressed);
    }

    /// <summary>
    /// Codes are matched exactly, so lower-case ru is not RU, and a value shaped like a path is not
    /// followed. With null the key is not written at all before the start.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("xx")]
    [InlineData("ru")]
    [InlineData("../RU/RU")]
    public void A_stored_language_outside_the_ten_codes_reads_as_English(string? stored)
    {
        var scene = HoldScene.Create(stored);

        Assert.Equal("EN", scene.Menu.language);
        // The fallback is also written back, so the store holds a valid code after the first
        // frame.
        Assert.Equal("EN", scene.Host.Preferences.GetString(PrefKeys.Language));
        Assert.Equal("Map", scene.Labels[0].Text);
        Assert.False(scene.Pond.SceneObject.ActiveSelf);
        Assert.Equal("", scene.PondText.Text);
        Assert.Empty(scene.Host.Log.Errors);
    }

    [Fact]
    public void A_language_button_selects_itself_once_and_a_second_release_changes_nothing()
    {
        var scene = HoldScene.Create("EN");
        scene.Host.Step();
        Assert.True(scene.Buttons["EN"].back!.ActiveSelf);

        // HoldScene's buttons have no collider, so this one gets its own and is moved to a free
        // place where the tap can reach it.
        scene.Buttons["KO"].SceneObject.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        scene.Buttons["KO"].SceneObject.Transform.LocalPosition = new System.Numerics.Vector3(0f, 8f, 0f);
        scene.Host.Pointer.Tap(scene.Buttons["KO"].SceneObject);

        Assert.Equal("KO", scene.Host.Preferences.GetString(PrefKeys.Language));
        Assert.True(scene.Buttons["KO"].pressed);
        Assert.False(scene.Buttons["EN"].pressed);
        Assert.True(scene.Buttons["KO"].back!.ActiveSelf);
        Assert.False(scene.Buttons["EN"].back!.ActiveSelf);

        // A marker that a reload would overwrite with the Korean label; if it survives, the second
        // tap did not start another change.
        scene.Labels[0].Text = "kept";
        scene.Host.Pointer.Tap(scene.Buttons["KO"].SceneObject);

        Assert.Equal("kept", scene.Labels[0].Text);
        Assert.True(scene.Buttons["KO"].pressed);
    }

    [Fact]
    public void A_missing_block_is_logged_and_leaves_the_other_texts_switched()
    {
        var scene = HoldScene.Create("EN");
        // Pond comes before Dunes in the controller's list, so a translated Dunes shows that the
        // failed lookup did not stop the rest.
        scene.Pond.levelName = "NoSuchLevel";

        scene.Menu.ChangeLanguage("FR");

        Assert.Contains(scene.Host.Log.Errors, e => e.Contains("Localization/FR/FR") && e.Contains("NoSuchLevel"));
        Assert.Equal("Carte", scene.Labels[0].Text);
        Assert.Equal("Dune 0", scene.Dunes.localizationText!.Text);
    }

    [Theory]
    [InlineData(1, new[] { "ImpactLight" })]
    [InlineData(0, new string[0])]
    public void A_language_change_from_a_button_gives_the_menu_click_feedback(int haptics, string[] patterns)
    {
        var scene = HoldScene.Create("EN", withMenu: true);
        // The setting is changed after the scene has started, so it has to be read when the click
        // happens.
        scene.Host.Preferences.SetInt(PrefKeys.HapticEnabled, haptics);
        scene.Buttons["RU"].SceneObject.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        scene.Buttons["RU"].SceneObject.Transform.LocalPosition = new System.Numerics.Vector3(0f, 8f, 0f);

        scene.Host.Pointer.Tap(scene.Buttons["RU"].SceneObject);
        // The second tap hits a button that is already pressed and must add no feedback, which is
        // why one pattern is expected for two taps.
        scene.Host.Pointer.Tap(scene.Buttons["RU"].SceneObject);

        Assert.Equal(patterns, scene.Host.Haptics.Played);
        Assert.Equal("RU", scene.Menu.language);
    }

    [Fact]
    public void English_in_a_level_restores_the_caption_by_the_menus_scene_type()
    {
        var scene = HoldScene.Create("RU", withMenu: true);
        // The scene still has a level's progress sum on its camera, but the menu's type decides:
        // as a map, the caption keeps its Russian text, while the level texts are still switched
        // off.
        scene.InGameMenu!.sceneType = Game.Core.SceneTypes.Map;

        scene.Menu.ChangeLanguage("EN");

        Assert.Equal("Пройдено", scene.Caption.Text);
        Assert.False(scene.Dunes.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_change_reloads_the_story_page_texts_the_scene_names()
    {
        var scene = HoldScene.Create("EN");
        var pages = new PageTexts();
        // Set after the first frame, so the list holds only what the change itself loads. The
        // scene's own story book has page texts too, but the menu has to use this reference.
        scene.Menu.hsLocalizationBehaviour = pages;

        scene.Menu.ChangeLanguage("DE");

        Assert.Equal(["DE"], pages.Loaded);
    }

    /// <summary>Page texts that are no behaviour of the world: only the menu's own reference reaches them.</summary>
    private sealed class PageTexts : IStoryPageTexts
    {
        /// <summary>
        /// Languages in the order they were loaded; a repeated reload would show up as a second
        /// entry.
        /// </summary>
        public List<string> Loaded { get; } = [];
        public bool BookOpen => false;
        public float PagesX => 0f;
        public bool PagesFollowDrag { set { } }
        public void LoadNewlanguage(string language) => Loaded.Add(language);
        public void Hold(bool isActive, bool mouseIsUp) { }
    }
}
