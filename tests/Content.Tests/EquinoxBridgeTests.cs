/*
 * Turns the bridge in the Equinox scene by dragging its grip around the origin, then compares
 * three views of the result: the clip each item plays, the item each stack holds and the level's
 * progress. One test makes a half turn in two quarters, the other a half turn the opposite way and
 * back. Each starts from a newly loaded scene, since xUnit constructs the class per test.
 */
using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>Equinox's bridge carries the sun and the moon across, each round its own side, and the goal follows the sky each ends in.</summary>
public class EquinoxBridgeTests
{
    private static readonly Vector2 Grip = new(0f, -2.3f);

    private readonly HeadlessHost _host = LevelScenes.Content().NewHeadlessHost();

    public EquinoxBridgeTests()
    {
        _host.LoadScene("Equinox");
        _host.Step(5);
    }

    private swipeObjectAnimation Item(string path) => _host.World.Find(path)!.GetComponent<swipeObjectAnimation>()!;

    /// <summary>
    /// An empty stack reads as "", so a comparison fails showing the names instead of throwing.
    /// </summary>
    private string Current(string stack) => _host.World.Find(stack)!.GetComponent<SwipeStackNewBehaviour>()!.currentItem?.Name ?? "";

    private float Progress => _host.World.MainCameraObject!.GetComponent<LevelMainProgress>()!.levelProgress;

    /// <summary>
    /// After the release the bridge may still be moving; stacks and progress are read only once its
    /// animation reports oneFramePlayback.
    /// </summary>
    private void Settle() =>
        _host.StepUntil(() => _host.World.Find("Bridge")!.GetComponent<CircularAnimation>()!.oneFramePlayback, 90, "the bridge to settle");

    [Fact]
    public void A_half_turn_carries_both_items_across_and_a_half_turn_back_returns_them()
    {
        var sun = Item("NightStack/Sun");
        var moon = Item("DayStack/Moon");
        Assert.Equal(0f, Progress);

        // A quarter turn: both ride their exchange clips halfway, the sun round the left, the moon round the right.
        _host.Pointer.PressAt(Grip);
        _host.Pointer.DragAlongArc(Vector2.Zero, 90f, 20);
        _host.Step();
        Assert.Equal(("Sun_m1", "Moon_m0"), (sun.clipName, moon.clipName));
        // 90 of the 180 degrees gives progress 0.5. The stacks still hold their first items here,
        // as the exchange is not yet complete.
        Assert.Equal(0.5f, sun.animationProgress, 0.01f);
        Assert.Equal(0.5f, moon.animationProgress, 0.01f);
        Assert.True(sun.Transform.Position.X < -4f && moon.Transform.Position.X > 4f, "the items should be on either side of the dial");
        Assert.Equal(("Moon", "Sun"), (Current("DayStack"), Current("NightStack")));

        // The pointer is still down, so this drag continues from 90 to 180 degrees.
        _host.Pointer.DragAlongArc(Vector2.Zero, 90f, 20);
        _host.Pointer.Release();
        Settle();
        _host.Step();
        Assert.Equal(("Sun", "Moon"), (Current("DayStack"), Current("NightStack")));
        Assert.Equal(("Sun_s0", "Moon_s1"), (sun.clipName, moon.clipName));
        Assert.Equal(2f, Progress);
    }

    [Fact]
    public void Turning_the_other_way_first_exchanges_them_too_and_turning_back_undoes_the_goal()
    {
        _host.Pointer.PressAt(Grip);
        _host.Pointer.DragAlongArc(Vector2.Zero, -180f, 40);
        _host.Step();
        // Read while the grip is still held: the stacks have exchanged items at the full half
        // turn, before any release.
        Assert.Equal(("Sun", "Moon"), (Current("DayStack"), Current("NightStack")));
        _host.Pointer.DragAlongArc(Vector2.Zero, 180f, 40);
        _host.Pointer.Release();
        Settle();
        _host.Step();
        Assert.Equal(("Moon", "Sun"), (Current("DayStack"), Current("NightStack")));
        Assert.Equal(0f, Progress);
    }
}
