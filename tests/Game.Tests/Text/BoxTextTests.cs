/*
 * Tests that dialog labels, label groups and a dial-driven text block show the right entry for the
 * chosen language. The nested Scene builds one world with a language menu, a dialog box, a
 * settings group and a dial, then steps twice so the texts are loaded. Language tests call
 * ChangeLanguage on the menu, which refills the box and the groups registered with it. Dial tests
 * call Release, which imitates holding and letting go, after which the switch picks one of two
 * text blocks in later steps.
 */
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Shell;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>Dialog texts and label groups read in every language, and the text block that follows a dial.</summary>
public class BoxTextTests
{
    private sealed class Scene
    {
        public HeadlessHost Host { get; } = new(assets: new AssetLibrary(LessonScene.FixtureRoot, new RecordingLog()));
        public LanguageMenu Menu { get; private set; } = null!;
        public NewGameBoxLocalization Box { get; private set; } = null!;
        public singleMultiLocalization Group { get; private set; } = null!;
        public DoubleTextLocalizationSwitch Switch { get; private set; } = null!;
        public CircularAnimation Dial { get; private set; } = null!;
        public CircularObjectController DialControl { get; private set; } = null!;

        public Scene(string language, bool withBlock = true)
        {
            // The language is stored before the world is built, so the components find it when
            // they start.
            Host.Preferences.SetString(PrefKeys.Language, language);
            var world = Host.World;
            world.Build(() =>
            {
                var camera = world.CreateObject("Main Camera");
                var cam = camera.AddComponent<Camera>();
                cam.IsMain = true;
                var menu = world.CreateObject(MenuPaths.Root);
                menu.AddComponent<MenuBehaviour>();
                Menu = menu.AddComponent<LanguageMenu>();
                var box = world.CreateObject("Box", menu);
                Box = box.AddComponent<NewGameBoxLocalization>();
                Box.languageMenu = Menu;
                Box.textScripts = [Rich(world, box, "Question", 3f), Rich(world, box, "Yes", 3f)];
                Box.textKeys = ["BoxQuestion", "BoxYes"];
                Menu.newGameBox = Box;
                var settings = world.CreateObject("Settings", menu);
                Group = settings.AddComponent<singleMultiLocalization>();
                Group.lineTextScripts = [Rich(world, settings, "Title", 3f)];
                Group.lineTextKeys = ["BoxYes"];
                // Without the block the label array is left unset while the block's key is still
                // assigned below, which is the case the test for groups without block labels
                // relies on.
                if (withBlock) Group.multilineTextScripts = [Rich(world, settings, "Sound", 3f), Rich(world, settings, "Music", 3f)];
                Group.multilineTextKey = "Settings";
                Menu.multiLocalizationScripts = [Group];

                var dial = world.CreateObject("Dial");
                Dial = dial.AddComponent<CircularAnimation>();
                Dial.anchors = [0f, 1f, 2f, 3f];
                DialControl = dial.AddComponent<CircularObjectController>();
                // The dial's own state is written by the test, as the pointer would leave it.
                (Dial.Enabled, DialControl.Enabled) = (false, false);
                var text = world.CreateObject("LevelText");
                var item = text.AddComponent<LocalizationItem>();
                item.localizationText = text.AddComponent<RichTextLabel>();
                item.startState = true;
                item.levelName = "DialFirst";
                Switch = text.AddComponent<DoubleTextLocalizationSwitch>();
                (Switch.firstKey, Switch.secondKey, Switch.modificator, Switch.localizationItem) = ("DialFirst", "DialSecond", dial, item);
            });
            Host.Step(2);
        }

        public RichTextLabel Label(int i) => Box.textScripts[i]!;

        public string LevelText => Switch.localizationItem!.localizationText!.Text;

        /// <summary>The dial held for a tick and let go at the anchor it settles on (or thrown from an anchor).</summary>
        public void Release(int nearest, bool fast = false, int from = 0, float sign = 1f)
        {
            DialControl.mouseDown = true;
            Host.Step();
            (Dial.nearestIndex, Dial.mouseDownIndex, DialControl.fastSwipe, DialControl.offsetSign) = (nearest, from, fast, sign);
            DialControl.mouseDown = false;
            Host.Step();
        }

        private static RichTextLabel Rich(GameWorld world, SceneObject parent, string name, float size)
        {
            var label = world.CreateObject(name, parent).AddComponent<RichTextLabel>();
            label.FontSize = size;
            return label;
        }
    }

    /// <summary>
    /// The labels were created with size 3, and the English entry leaves that size as it was.
    /// </summary>
    [Fact]
    public void In_English_the_dialog_texts_come_from_the_English_resource_keeping_the_labels_size()
    {
        var scene = new Scene("EN");

        Assert.Equal(["Start again?", "Yes"], new[] { scene.Label(0).Text, scene.Label(1).Text });
        Assert.Equal(3f, scene.Label(0).FontSize);
        Assert.Equal(["Yes", "Sound", "Music"], new[] { scene.Group.lineTextScripts[0]!.Text, scene.Group.multilineTextScripts[0]!.Text, scene.Group.multilineTextScripts[1]!.Text });
    }

    /// <summary>
    /// Settings apply per entry: the Russian question brings its own size of 7, the block lines use
    /// 4, and the answer, which has no size of its own, keeps the label's 3.
    /// </summary>
    [Fact]
    public void A_language_change_refills_the_dialog_and_the_groups_with_each_entrys_settings()
    {
        var scene = new Scene("EN");

        scene.Menu.ChangeLanguage("RU");

        Assert.Equal("Начать\nзаново?", scene.Label(0).Text);
        Assert.Equal((7f, 0f, 1f), (scene.Label(0).FontSize, scene.Label(0).CharacterSpacing, scene.Label(0).LineSpacing));
        Assert.Equal("Да", scene.Label(1).Text);
        Assert.Equal(3f, scene.Label(1).FontSize);
        Assert.Equal("Музыка", scene.Group.multilineTextScripts[1]!.Text);
        Assert.Equal(4f, scene.Group.multilineTextScripts[1]!.FontSize);
    }

    [Fact]
    public void A_group_without_block_labels_reads_no_block()
    {
        var scene = new Scene("KO", withBlock: false);

        scene.Menu.ChangeLanguage("KO");

        // The key is still Settings, so a failed attempt to read the block would show up as an
        // error naming it. The single-line label must be filled all the same.
        Assert.DoesNotContain(scene.Host.Log.Errors, e => e.Contains("Settings"));
        Assert.Equal("<font=\"Gothic\">네", scene.Group.lineTextScripts[0]!.Text);
    }

    /// <summary>
    /// Anchor 1 stands for the first block, anchors 0 and 2 for the second. The text starts on the
    /// first block, so the rows for 2 and 0 show a real change.
    /// </summary>
    [Theory]
    [InlineData(2, "Второй")]
    [InlineData(0, "Второй")]
    [InlineData(1, "Первый")]
    public void Let_go_on_an_anchor_the_dial_switches_the_text_block(int anchor, string text)
    {
        var scene = new Scene("RU");
        Assert.Equal("Первый", scene.LevelText);

        scene.Release(anchor);

        Assert.Equal(text, scene.LevelText);
        // loadLocalization marks a pending switch and is cleared once the block has been loaded.
        Assert.False(scene.Switch.loadLocalization);
    }

    /// <summary>
    /// Index 3 has no block, so the request stays pending and the text is unchanged. The later step
    /// succeeds without a new press, because only nearestIndex changes, to 2.
    /// </summary>
    [Fact]
    public void On_the_fourth_anchor_the_switch_waits_until_the_dial_rests_on_one_of_the_three()
    {
        var scene = new Scene("RU");

        scene.Release(3);
        Assert.True(scene.Switch.loadLocalization);
        Assert.Equal("Первый", scene.LevelText);
        scene.Dial.nearestIndex = 2;
        scene.Host.Step();

        Assert.Equal("Второй", scene.LevelText);
        Assert.False(scene.Switch.loadLocalization);
    }

    /// <summary>
    /// The target is the start anchor plus the sign. 1 + 1 = 2 and 1 - 1 = 0 give the second block,
    /// and 0 + 1 = 1 gives the first. 3 + 1 = 4 and 0 - 1 = -1 fall outside the anchors and also
    /// give the first.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, "Первый")]
    [InlineData(0, -1f, "Первый")]
    [InlineData(1, 1f, "Второй")]
    [InlineData(1, -1f, "Второй")]
    [InlineData(0, 1f, "Первый")]
    public void A_fast_swipe_takes_the_anchor_it_is_thrown_to_and_past_either_end_the_first_block(int from, float sign, string text)
    {
        var scene = new Scene("RU");
        // Starting from the second block means that the rows expecting the first one have to see
        // an actual switch.
        scene.Release(2);

        // The nearest anchor is set to 3, on which a slow release would only wait, so a result
        // here has to come from the start anchor and the direction.
        scene.Release(nearest: 3, fast: true, from: from, sign: sign);

        Assert.Equal(text, scene.LevelText);
    }

    /// <summary>
    /// The same release that switches the block in Russian must leave no pending request in English
    /// and must not replace the item's levelName.
    /// </summary>
    [Fact]
    public void In_English_the_dial_switch_does_nothing()
    {
        var scene = new Scene("EN");

        scene.Release(2);

        Assert.False(scene.Switch.loadLocalization);
        Assert.Equal("DialFirst", scene.Switch.localizationItem!.levelName);
    }
}
