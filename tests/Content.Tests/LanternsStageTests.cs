using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Visibility;

namespace Content.Tests;

/// <summary>The Lanterns level shows its controls in stages and locks them at the end.</summary>
public class LanternsStageTests
{
    [Fact]
    public void The_second_dial_appears_only_while_the_first_lantern_glows_and_both_fade_at_the_completion()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Lanterns");
        host.Step(5);
        var first = host.World.Find("FirstStack")!.GetComponent<Collider2D>()!;
        var second = host.World.Find("SecondStack")!.GetComponent<Collider2D>()!;
        var secondDial = host.World.Find("Controls/SecondDial")!.GetComponent<SpriteRenderer>()!;
        var firstDial = host.World.Find("Controls/FirstDial")!.GetComponent<SpriteRenderer>()!;

        // Step 1: only the first dial is there; a press on the second lantern's place hits nothing.
        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        Assert.Equal(0f, secondDial.Color.A);
        Assert.Null(host.World.HitTest(new Vector2(3, -5.1f)));

        // Step 2: lighting the first lantern shows the second dial and lets it take turns.
        host.Pointer.PressAt(new Vector2(-3, 0.9f));
        host.Pointer.DragAlongArc(new Vector2(-3, 3.5f), -40, 20);
        host.Pointer.Release();
        host.StepUntil(() => secondDial.Color.A == 1f, 90, "the second dial to fade in");
        Assert.True(second.Enabled);

        // Step 3: turning the first lantern away again hides the second dial.
        host.Pointer.PressAt(new Vector2(-3, 0.9f));
        host.Pointer.DragAlongArc(new Vector2(-3, 3.5f), 40, 20);
        host.Pointer.Release();
        host.StepUntil(() => secondDial.Color.A == 0f, 90, "the second dial to fade out");
        Assert.False(second.Enabled);

        // Step 4: the recorded solution from here on completes the level; both dials then lock and fade.
        host.Step(40);
        foreach (var gesture in LevelSolution.Load(LevelScenes.SolutionPath("Lanterns")).Gestures) gesture.PlayOn(host);
        var controls = host.World.Find("Controls")!.GetComponent<FadeAndColliderSwitch>()!;
        host.StepUntil(() => !controls.isActive, 120, "the completion to lock the controls");
        host.StepUntil(() => firstDial.DrawColor.A == 0f && secondDial.DrawColor.A == 0f, 90, "both dials to fade out");
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
    }
}
