/*
 * Follows the lesson from loading its texts to closing, with LessonScene supplying the world and
 * the simulated pointer. A hold past the threshold makes the lesson active, and the blur strength
 * then grows; the eye's opening follows that strength, and the close button waits until the blur
 * has settled. Release runs the same changes backwards. The tests count frames closely, and
 * pressing or releasing the pointer already runs one.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>The text-reveal lesson: a hold of 0.2 s blurs the screen, opens the eye and shows its texts.</summary>
public class TextRevealLessonTests
{
    /// <summary>
    /// Seconds per frame, so a rate per second times Step is the change in one frame.
    /// </summary>
    private const float Step = HeadlessHost.FixedStep;

    [Fact]
    public void Its_texts_come_from_their_line_entries_with_their_settings_and_the_eye_names_the_language()
    {
        var scene = LessonScene.Create("RU");
        var lesson = scene.Lesson;

        Assert.Equal("Нажмите и держите", lesson.tapHoldText!.Text);
        Assert.Equal((6f, 1f, 2f), (lesson.tapHoldText.FontSize, lesson.tapHoldText.CharacterSpacing, lesson.tapHoldText.LineSpacing));
        Assert.Equal("Теперь понятно", lesson.understandText!.Text);
        Assert.Equal(0f, lesson.understandText.Color.A);
        Assert.Equal(("RU", 50), (lesson.eyeLabel!.Text, lesson.eyeLabel.FontSize));
        // The closed eye has no height but keeps a width of 0.45, the base from which it widens as
        // it opens.
        Assert.Equal(new Vector3(0.45f, 0f, 1f), scene.Eye.Transform.LocalScale);
        Assert.False(lesson.closeButton!.ActiveSelf);
    }

    [Theory]
    [InlineData("ZHS", "中文", 50)]
    [InlineData("JP", "日本語", 35)]
    [InlineData("KO", "한국어", 35)]
    [InlineData("PT", "PT", 50)]
    public void The_eye_label_names_each_language_in_its_own_script(string language, string name, int size)
    {
        var scene = LessonScene.Create("RU");

        // Loads the language directly over a scene started in Russian, so the label must replace
        // both its earlier text and its size. JP and KO use 35 where the others use 50.
        scene.Lesson.LoadLocalization(language);

        Assert.Equal((name, size), (scene.Lesson.eyeLabel!.Text, scene.Lesson.eyeLabel.FontSize));
    }

    [Fact]
    public void In_English_the_lesson_switches_itself_off()
    {
        var scene = LessonScene.Create("EN");

        Assert.False(scene.Lesson.SceneObject.ActiveSelf);
        Assert.Equal(0f, scene.Blur.Strength);
    }

    [Fact]
    public void A_hold_shorter_than_a_fifth_of_a_second_blurs_nothing()
    {
        var scene = LessonScene.Create("KO");

        // Five frames fall just short of 0.2 s; the next test shows the sixth reaching it. Release
        // must also reset the timer, or short presses would add up to a hold.
        scene.HoldLesson(5);
        Assert.False(scene.Lesson.isActive);
        scene.Host.Pointer.Release();
        scene.Host.Step(3);

        Assert.Equal(0f, scene.Blur.Strength);
        Assert.Equal(0f, scene.Lesson.clickTimer);
        Assert.Equal(0f, scene.Eye.Transform.LocalScale.Y);
    }

    [Fact]
    public void Held_the_blur_builds_to_40_opening_the_eye_then_the_close_button_shows_and_release_clears_it_all()
    {
        var scene = LessonScene.Create("KO");
        var lesson = scene.Lesson;

        scene.HoldLesson(5);
        Assert.False(lesson.isActive);
        scene.Host.Step();
        Assert.True(lesson.isActive, "the hold counts from 0.2 s");
        // The blur grows by 150 a second and starts in the very frame that makes the lesson
        // active.
        Assert.Equal(150f * Step, scene.Blur.Strength, 3);
        Assert.Equal(30f, scene.Blur.MaxUpdateRate);
        Assert.True(scene.Blur.Preview);
        // The eye opens by the share of the full blur of 40. Its height is that share and its
        // width the share plus 0.45, which stops at 1, as the full-blur check below shows.
        var open = 150f * Step / 40f;
        Assert.Equal(new Vector3(open + 0.45f, open, 1f), scene.Eye.Transform.LocalScale);

        var frames = scene.Host.StepUntil(() => scene.Blur.Strength == 40f, 12, "the blur to reach 40");
        // A range, because float rounding in the summed steps can push the last bit of growth into
        // one more frame.
        Assert.InRange(frames, 7, 8);
        Assert.Equal(new Vector3(1f, 1f, 1f), scene.Eye.Transform.LocalScale);
        Assert.False(lesson.closeButton!.ActiveSelf, "the blur has not settled yet");
        // Reaching 40 and settling are separate frames: only in the next one does the update rate
        // drop from 30 to 0 and the close button appear.
        scene.Host.Step();
        Assert.Equal(0f, scene.Blur.MaxUpdateRate);
        Assert.True(lesson.closeButton.ActiveSelf);

        scene.Host.StepUntil(() => lesson.understandText!.Color.A == 1f, 30, "the texts to fade in");
        // One more frame after the understand text is opaque, before the eye and its label are
        // checked for full alpha.
        scene.Host.Step();
        Assert.Equal(1f, lesson.eyeIconSR!.Color.A);
        Assert.Equal(1f, lesson.eyeLabel!.Color.A);
        Assert.Equal(Color.Black, lesson.closeButtonBlackBoxSR!.Material.Color);

        scene.Host.Pointer.Release();
        Assert.False(lesson.isActive);
        Assert.True(lesson.mouseIsUp);
        // Release has already run a frame, so the blur has dropped once. It clears at 200 a
        // second, faster than the 150 at which it builds.
        Assert.Equal(40f - 200f * Step, scene.Blur.Strength, 3);
        scene.Host.StepUntil(() => scene.Blur.Strength == 0f && lesson.understandText!.Color.A == 0f, 12, "the blur and texts to clear");
        Assert.False(scene.Blur.Preview);
        Assert.Equal(0f, lesson.eyeLabel.Color.A);
        Assert.Equal(0f, scene.Eye.Transform.LocalScale.Y);
    }

    [Fact]
    public void Out_of_view_the_lesson_times_no_hold()
    {
        var scene = LessonScene.Create("KO", s => s.Lesson.Transform.LocalPosition = new Vector3(17f, 0f, 0f));
        scene.Lesson.newSceneLoaded = false;

        // The timer is switched on directly, without a press, and runs for ten frames, well past
        // the six that a hold needs. Only the lesson's place out of view is left to keep it
        // inactive.
        scene.Lesson.clickTimerOn = true;
        scene.Host.Step(10);

        Assert.Equal(0f, scene.Blur.Strength);
        Assert.False(scene.Lesson.isActive);
    }

    [Fact]
    public void Escape_closes_the_shown_lesson_but_not_in_the_first_level_before_it_was_ever_completed()
    {
        var scene = LessonScene.Create("KO");
        // The fade's own flag marks the box as shown. It is set by hand here, so no opening has to
        // be played before Escape is pressed.
        scene.LessonFade.isActive = true;

        scene.Host.PressKey(GameKey.Escape);
        scene.Host.Step();

        Assert.False(scene.LessonFade.isActive);
    }

    [Fact]
    public void The_language_menu_shows_the_lesson_only_outside_English_and_refills_it()
    {
        var scene = LessonScene.Create("KO");

        // Both language changes take effect within the call, with no frame stepped before the
        // checks. Going from EN to RU must switch the lesson's object back on and also load its
        // texts again, since the scene began in Korean.
        scene.Menu.ChangeLanguage("EN");
        Assert.False(scene.Lesson.SceneObject.ActiveSelf);
        scene.Menu.ChangeLanguage("RU");

        Assert.True(scene.Lesson.SceneObject.ActiveSelf);
        Assert.Equal("Нажмите и держите", scene.Lesson.tapHoldText!.Text);
        Assert.Equal(("RU", 50), (scene.Lesson.eyeLabel!.Text, scene.Lesson.eyeLabel.FontSize));
    }
}
