using System.Numerics;
using System.Reflection;
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// The hold that shows a level's translated text works anywhere on the picture that is not a control.
/// A grid of points over the whole view of every level: where the front-most collider is the hold
/// area's, a press held for 0.2 s shows the text; everywhere else the collider in front belongs to
/// something that answers the pointer (a control or a button), so no idle collider hides the hold.
/// </summary>
public class HoldAreaTests
{
    private const float HalfWidth = 7.4f;
    private const float HalfHeight = 13.4f;
    private const int Columns = 13;
    private const int Rows = 21;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hold_anywhere_off_the_controls_shows_the_text(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "DE");
        host.LoadScene(scene);
        host.Step(60);
        ProbeGrid(host, scene);
    }

    [Fact]
    public void The_hold_works_the_same_in_a_level_entered_from_the_map()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        // A returning player who chose German: the first-start question is not asked again, and the
        // press-and-hold lesson of the first level has been seen.
        host.Preferences.SetString(PrefKeys.Language, "DE");
        host.Preferences.SetInt(PrefKeys.ENDetected, 1);
        host.Preferences.SetInt(PrefKeys.LocalizationTutorialDisplayed, 1);
        host.LoadScene("Title");
        host.Step(30);
        host.Pointer.Tap(host.World.Find("StartButton")!);
        TutorialRun.ToParkMap(host, 200);
        host.Step(30);
        host.Pointer.Tap(host.World.Find("BloomButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "Bloom", 200, "the first level after its button's tap");
        host.Step(60);
        ProbeGrid(host, "Bloom");
    }

    private static void ProbeGrid(HeadlessHost host, string scene)
    {
        var area = host.World.FindFirst<localizationArea>()!;
        var controller = host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!;
        var free = 0;
        var idle = new List<string>();
        var missed = new List<string>();
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var point = new Vector2(-HalfWidth + 2 * HalfWidth * column / (Columns - 1), -HalfHeight + 2 * HalfHeight * row / (Rows - 1));
            var front = host.World.HitTest(point);
            if (front is not null && front.SceneObject != area.SceneObject)
            {
                if (!AnswersThePointer(front.SceneObject)) idle.Add($"{front.SceneObject.Path} at {point}");
                continue;
            }
            free++;
            host.Pointer.PressAt(point);
            host.Step(5);
            if (!(area.isActive && controller.isActive)) missed.Add(point.ToString());
            host.Pointer.Release();
        }
        Assert.True(idle.Count == 0, $"'{scene}': colliders that answer no pointer cover the picture: {string.Join("; ", idle.Distinct().Take(8))}");
        Assert.True(missed.Count == 0, $"'{scene}': a hold off the controls showed no text at {string.Join(", ", missed.Take(8))}");
        Assert.True(free > Columns * Rows / 4, $"'{scene}': only {free} of {Columns * Rows} points are free for the hold");
        Assert.Empty(host.Log.Errors);
    }

    private static bool AnswersThePointer(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is not Behaviour) continue;
            foreach (var name in PointerHandlers)
            {
                var handler = component.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic);
                if (handler is not null && handler.DeclaringType != typeof(Behaviour)) return true;
            }
        }
        return false;
    }

    private static readonly string[] PointerHandlers = ["OnPointerPress", "OnPointerDrag", "OnPointerRelease"];
}
