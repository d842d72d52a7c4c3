/*
 * Plays the tutorial scenes in a headless host and checks the words, the ending and the ways out.
 * Open stores the language, loads the scene and steps it, then TutorialRun.PlayRecording replays
 * the recorded drag and hands each step number to the test's callback. What the callback sees on
 * screen is compared with the level blocks parsed from the same text resource. After the recording
 * the tests wait with StepUntil, which bounds each wait, for the fades and scene changes that take
 * several frames. Each test makes its own host, so no preferences or scene carry over between
 * them.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// The tutorial played through with a recorded drag of its line: each drag is one step, the English words
/// or the translation follow the steps, the fifth step ends it with the closing text, and the continue
/// button leads to the first level.
/// </summary>
public class TutorialPlayTests
{
    private static HeadlessHost Open(string language)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        // The language has to be stored before the scene loads, because the scene picks its words
        // while it starts.
        host.Preferences.SetString(PrefKeys.Language, language);
        host.LoadScene(SceneNames.Tutorial);
        host.Step(2);
        return host;
    }

    [Fact]
    public void In_English_the_words_follow_the_steps_and_the_fifth_ends_the_tutorial_for_the_first_level()
    {
        var host = Open("EN");
        var world = host.World;
        var words = world.Find("TutorialText/Words")!.GetComponent<RichTextLabel>()!;
        var tutorial = world.MainCameraObject!.GetComponent<TutorialLevel>()!;
        var english = LocalizationFunctions.ParseLevelBlock("EN", LocalizationFunctions.LoadTextResource(LevelScenes.Content().Assets, "EN", host.Log)!, "Tutorial", host.Log)!;
        var arrows = world.Find("Arrows")!.GetComponent<Animator>()!;
        // In English the translation's object is switched off, so the search must include inactive
        // objects; the Chinese test finds it without that.
        Assert.False(world.FindFirst<TutorialLocalization>(true)!.SceneObject.ActiveSelf);
        var chevrons = world.Find("Arrows/Chevrons")!.GetComponent<SpriteRenderer>()!;
        // The hint must be more than half visible before the drag begins, since the recording
        // would otherwise start on a tutorial that is still fading in.
        host.StepUntil(() => chevrons.Color.A > 0.5f, 120, "the hint to show");

        TutorialRun.PlayRecording(host, step =>
        {
            if (step < 5) Assert.Equal(english.Lines[Math.Max(0, step - 1)], words.Text);
            // Checked in both directions: an ending that comes at step 4 fails just as one that is
            // missing at step 5.
            Assert.Equal(step == 5, tutorial.endReached);
        });

        Assert.True(arrows.GetBool(TutorialLevel.PauseParameter));
        var text = world.Find(TutorialLevel.LevelTextName)!.GetComponent<Animator>()!;
        host.StepUntil(() => text.IsPlaying("End"), 60, "the closing part");
        Assert.Equal(0f, words.Color.A, 3);
        var button = world.Find("TutorialText/Continue")!;
        // The wait is for exactly 1, so the fade has to land on its end value and not merely come
        // near it; the closing title must be fully shown by then too.
        host.StepUntil(() => button.GetComponent<SpriteRenderer>()!.Color.A == 1f, 120, "the continue button");
        Assert.Equal(1f, world.Find("TutorialText/ClosingTitle")!.GetComponent<RichTextLabel>()!.Color.A);

        host.Pointer.Tap(button);
        host.Step(2);
        Assert.Equal(SceneNames.FirstBird, world.ActiveSceneName);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void In_Chinese_the_translation_follows_the_steps_and_the_closing_text_shows_over_the_dimmed_blur()
    {
        var host = Open("ZHS");
        var world = host.World;
        var texts = world.FindFirst<TutorialLocalization>()!;
        var resource = LocalizationFunctions.LoadTextResource(LevelScenes.Content().Assets, "ZHS", host.Log)!;
        var steps = LocalizationFunctions.ParseLevelBlock("ZHS", resource, "Tutorial", host.Log, useDefaultSettings: false)!;
        var end = LocalizationFunctions.ParseLevelBlock("ZHS", resource, "TutorialEnd", host.Log, useDefaultSettings: false)!;
        var blur = world.MainCameraObject!.GetComponent<BlurEffect>()!;

        TutorialRun.PlayRecording(host, step =>
        {
            if (step is < 1 or > 4) return;
            Assert.Equal(steps.Lines[step - 1], texts.localizationText!.Text);
            Assert.Equal(1f, texts.localizationText.Color.A);
        });

        var title = texts.endTextScripts[0]!;
        Assert.True(title.SceneObject.ActiveSelf);
        Assert.Equal(end.Lines[0], title.Text);
        Assert.Equal(end.Lines[1], texts.endTextScripts[1]!.Text);
        Assert.Equal(0f, texts.background!.Transform.LocalPosition.X);
        // The shade's fade is waited for first, because the blur, the title and the vanished step
        // text below are read as end values and would still be on their way earlier.
        host.StepUntil(() => texts.backgroundSR!.Color.A == 1f, 60, "the shade");
        Assert.Equal(30f, blur.Strength);
        Assert.Equal(1f, title.Color.A, 3);
        Assert.Equal(0f, texts.localizationText!.Color.A);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_tutorial_shown_again_is_a_tutorial_scene_with_the_same_lesson_and_way_on()
    {
        // Open is not used here because it loads the ordinary tutorial scene; the setup is
        // otherwise the same.
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "EN");
        host.LoadScene(SceneNames.DemoTutorial);
        host.Step(2);

        Assert.Equal(SceneTypes.Tutorial, host.World.FindFirst<Game.Shell.MenuBehaviour>()!.sceneType);
        TutorialRun.PlayRecording(host);
        Assert.True(host.World.MainCameraObject!.GetComponent<TutorialLevel>()!.endReached);
        var button = host.World.Find("TutorialText/Continue")!;
        host.StepUntil(() => button.GetComponent<SpriteRenderer>()!.Color.A == 1f, 150, "the continue button");
        host.Pointer.Tap(button);
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.FirstBird, 60, "the first level");
    }

    [Fact]
    public void Escape_in_the_tutorial_fades_out_to_the_title()
    {
        var host = Open("EN");
        host.Step(30);

        host.PressKey(GameKey.Escape);
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.Title, 90, "the title");
    }

    [Fact]
    public void Escape_with_the_menu_open_closes_the_menu_and_stays_in_the_tutorial()
    {
        var host = Open("EN");
        host.Step(30);
        var menu = host.World.FindFirst<IMenu>()!;
        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/OpenButton")!);
        // The menu must really be open before Escape is pressed, or the key would start the fade
        // to the title as in the test above.
        host.StepUntil(() => menu.isOpen, 120, "the menu to open");

        host.PressKey(GameKey.Escape);
        host.StepUntil(() => !menu.isOpen, 120, "the menu to close");
        // The extra frames give a wrongly started fade time to show. The title may take up to 90
        // frames to arrive, so the scene name alone could miss it; the fade square's alpha of 0
        // shows that no fade has begun.
        host.Step(60);

        Assert.Equal(SceneNames.Tutorial, host.World.ActiveSceneName);
        Assert.Equal(0f, host.World.MainCameraObject!.GetComponent<TutorialLevel>()!.fadeSquareRenderer!.Material.Color.A);
    }
}
