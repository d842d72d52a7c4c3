using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Shell;
using Game.Text;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The press-and-hold lesson of the menu: parked off to the side, opened by the help button beside the
/// language heading for players of another language, held to blur and open the eye, closed by its
/// button, and parked again at the next scene. English players see neither the button nor the lesson.
/// </summary>
public class LessonContentTests
{
    private static HeadlessHost Open(string language)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, language);
        host.LoadScene("Tides");
        host.Step(40);
        return host;
    }

    [Fact]
    public void The_help_button_opens_the_lesson_a_hold_opens_the_eye_and_the_close_button_closes_it()
    {
        var host = Open("KO");
        var world = host.World;
        var lesson = world.Find(MenuPaths.Lesson)!.GetComponent<LocalizationTutorial>()!;
        var fade = lesson.GetComponent<FadeAndColliderSwitch>()!;
        var menu = world.FindFirst<MenuBehaviour>()!;
        Assert.Equal(-17f, lesson.Transform.Position.X);
        Assert.Equal("<font=\"Gothic\">여기를 길게 누르세요", lesson.tapHoldText!.Text);
        Assert.Equal(("한국어", 35), (lesson.eyeLabel!.Text, lesson.eyeLabel.FontSize));

        host.Pointer.Tap(world.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, 60, "the menu to open");
        host.Step(30);
        host.Pointer.Tap(world.Find(MenuPaths.LessonHelpButton)!);
        host.Step(20);
        Assert.Equal(0f, lesson.Transform.Position.X);
        Assert.True(fade.isActive);

        host.Pointer.PressAt(new System.Numerics.Vector2(0f, 1f));
        host.StepUntil(() => lesson.eyeIcon!.Transform.LocalScale.Y == 1f, 30, "the eye to open");
        var blur = world.MainCameraObject!.GetComponent<BlurEffect>()!;
        Assert.Equal(40f, blur.Strength);
        host.StepUntil(() => lesson.closeButton!.ActiveSelf, 10, "the close button");
        host.StepUntil(() => lesson.understandText!.Color.A == 1f, 30, "the revealed text");
        host.Pointer.Release();
        host.StepUntil(() => blur.Strength == 0f, 30, "the blur to clear");

        host.Pointer.Tap(lesson.closeButton!);
        Assert.False(fade.isActive);
        host.Step(30);
        Assert.False(lesson.closeButton!.ActiveSelf);

        host.LoadScene("Tides");
        host.Step(3);
        Assert.Equal(-17f, lesson.Transform.Position.X);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void In_English_neither_the_help_button_nor_the_lesson_is_shown()
    {
        var host = Open("EN");

        Assert.False(host.World.FindFirst<LocalizationTutorial>(true)!.SceneObject.ActiveSelf);
        Assert.False(host.World.FindFirst<LocalizationHelpButton>(true)!.SceneObject.ActiveSelf);
    }
}
