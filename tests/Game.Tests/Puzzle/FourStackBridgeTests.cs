/*
 * Checks a bridge that ties four stacks into a ring and passes their current items round as a dial
 * turns. Ring gives each stack one item, so the order of names shows where each item went. Tests
 * turn the dial, release and settle or keep holding, then compare current items, clip names and
 * progress. Clip names join item, stack and suffix, so they change with the stack an item sits in.
 */
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class FourStackBridgeTests
{
    /// <summary>
    /// The suffixes given to the bridge must match the state suffixes passed to the scene, or the
    /// clip names would not correspond.
    /// </summary>
    private static RingBridgeScene<BridgeBehaviour4> Ring() =>
        new([1, 1, 1, 1], ["_rest", "_fwd", "_back"], perStack: true, (bridge, level) =>
        {
            bridge.stacks = [.. level.Stacks.Select(s => s.SceneObject)];
            bridge.swipeAnimSuffix = "_rest";
            bridge.animPosChangeSuffix = "_fwd";
            bridge.animNegChangeSuffix = "_back";
        });

    /// <summary>
    /// One anchor is 12.5 degrees, so 25 moves the items two stacks and 50 brings them full circle.
    /// Turns add up: one anchor back and then two more equals one forward.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12.5f }, "D0,A0,B0,C0")]
    [InlineData(new[] { 12.5f, -12.5f }, "A0,B0,C0,D0")]
    [InlineData(new[] { 25f }, "C0,D0,A0,B0")]
    [InlineData(new[] { -12.5f }, "B0,C0,D0,A0")]
    [InlineData(new[] { 50f }, "A0,B0,C0,D0")]
    [InlineData(new[] { -12.5f, -25f }, "D0,A0,B0,C0")]
    public void Each_anchor_passed_moves_every_current_item_one_stack_round_the_ring(float[] turns, string currents)
    {
        var scene = Ring();
        foreach (var degrees in turns)
        {
            scene.Turn(degrees);
            scene.ReleaseAndSettle();
        }
        Assert.Equal(currents, scene.Currents);
        // The expected clip follows the item's new stack: D0 in first place gives D0_Stack0_rest.
        var rest = string.Join(",", currents.Split(',').Select((item, k) => $"{item}_Stack{k}_rest"));
        Assert.Equal(rest, scene.Clips);
        Assert.All(scene.Level.Stacks, s => Assert.Equal(0.5f, s.currentChildScript!.animationProgress));
    }

    [Fact]
    public void Between_anchors_every_item_plays_the_clip_of_its_direction_forward_and_the_backward_one_too()
    {
        var scene = Ring();
        // A quarter of the way to the next anchor shows as progress 0.25. The later turn of -6.25
        // ends at -3.125, where the backward clip also stands at 0.25, not 0.75.
        scene.Turn(3.125f, 5);
        Assert.Equal("A0_Stack0_fwd,B0_Stack1_fwd,C0_Stack2_fwd,D0_Stack3_fwd", scene.Clips);
        Assert.All(scene.Level.Stacks, s => Assert.Equal(0.25f, s.currentChildScript!.animationProgress, 3));
        // Back past the start anchor: the same items, now going backward from anchor 0 (= 1) to 0.75.
        scene.TurnHeld(-6.25f, 5);
        Assert.Equal("A0,B0,C0,D0", scene.Currents);
        Assert.Equal("A0_Stack0_back,B0_Stack1_back,C0_Stack2_back,D0_Stack3_back", scene.Clips);
        Assert.All(scene.Level.Stacks, s => Assert.Equal(0.25f, s.currentChildScript!.animationProgress, 3));
    }

    [Fact]
    public void Putting_items_back_on_their_rest_clips_stops_at_the_first_stack_already_at_rest()
    {
        var scene = Ring();
        scene.Current(0).clipName = "A0_Stack0_fwd";
        scene.Current(0).animationProgress = 0.2f;
        // Stack 1 keeps its rest clip but gets an odd progress. It must stay at 0.3, and stack 2
        // must keep its forward clip, which shows that the pass ends here.
        scene.Current(1).animationProgress = 0.3f;
        scene.Current(2).clipName = "C0_Stack2_fwd";
        scene.Current(2).animationProgress = 0.2f;
        scene.Bridge.setDefaultClip();
        Assert.Equal("A0_Stack0_rest,B0_Stack1_rest,C0_Stack2_fwd,D0_Stack3_rest", scene.Clips);
        Assert.Equal((0.5f, 0.3f, 0.2f), (scene.Current(0).animationProgress, scene.Current(1).animationProgress, scene.Current(2).animationProgress));
    }
}
