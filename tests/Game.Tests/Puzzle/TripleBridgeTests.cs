/*
 * Checks a dial that links three stacks and swaps their current items as it turns. Each test turns
 * the dial, and either releases it to read the order at rest or keeps hold of it to read the clips
 * in between. Items keep their names when they change stacks, so "B0,A0,C0" shows who sits where.
 */
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class TripleBridgeTests
{
    private static RingBridgeScene<TripleBridgeBehaviour> Triple(int startAnchor = 0) =>
        new([1, 1, 1], ["L", "C", "R", "LC", "CL", "CR", "RC"], perStack: false, (bridge, level) =>
        {
            bridge.leftStack = level.Stacks[0].SceneObject;
            bridge.centerStack = level.Stacks[1].SceneObject;
            bridge.rightStack = level.Stacks[2].SceneObject;
            (bridge.leftSwipeName, bridge.centerSwipeName, bridge.rightSwipeName) = ("L", "C", "R");
            (bridge.leftChangeName, bridge.centerLeftChangeName) = ("LC", "CL");
            (bridge.centerRightChangeName, bridge.rightChangeName) = ("CR", "RC");
            // Set before the first step, so the dial starts at this anchor while the stacks keep
            // their original order.
            bridge.GetComponent<CircularAnimation>()!.startAnchor = startAnchor;
        });

    /// <summary>
    /// Quarters alternate between left with centre and centre with right. 25 degrees cross two of
    /// them: A0,B0,C0 becomes B0,A0,C0 and then B0,C0,A0. Turning back undoes a swap, and -12.5
    /// from anchor 0 enters the last quarter, which swaps centre and right.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 12.5f }, "B0,A0,C0")]
    [InlineData(0, new[] { 12.5f, 12.5f }, "B0,C0,A0")]
    [InlineData(0, new[] { 25f }, "B0,C0,A0")]
    [InlineData(0, new[] { -12.5f }, "A0,C0,B0")]
    [InlineData(1, new[] { -12.5f }, "B0,A0,C0")]
    [InlineData(0, new[] { 12.5f, -12.5f }, "A0,B0,C0")]
    [InlineData(0, new[] { 37.5f }, "C0,B0,A0")]
    [InlineData(0, new[] { 50f }, "C0,A0,B0")]
    public void Each_quarter_turn_exchanges_the_centre_item_with_the_outer_stack_of_that_quarter(int startAnchor, float[] turns, string currents)
    {
        var scene = Triple(startAnchor);
        foreach (var degrees in turns)
        {
            scene.Turn(degrees);
            scene.ReleaseAndSettle();
        }
        Assert.Equal(currents, scene.Currents);
        var items = currents.Split(',');
        Assert.Equal($"{items[0]}L,{items[1]}C,{items[2]}R", scene.Clips);
        Assert.All(scene.Level.Stacks, s => Assert.Equal(0.5f, s.currentChildScript!.animationProgress));
    }

    /// <summary>
    /// 3.125 degrees are a quarter of the way to the next anchor, giving 0.25. Backwards, the same
    /// quarter is entered from its end, so the progress is 0.75 and the two items trade clip names.
    /// </summary>
    [Theory]
    [InlineData(0, 3.125f, "A0LC,B0CL,C0R", 0.25f)]
    [InlineData(1, -3.125f, "A0CL,B0LC,C0R", 0.75f)]
    [InlineData(1, 3.125f, "A0L,B0CR,C0RC", 0.25f)]
    [InlineData(0, -3.125f, "A0L,B0RC,C0CR", 0.75f)]
    public void Between_anchors_the_two_items_of_the_quarter_scrub_their_exchange_clips(int startAnchor, float degrees, string clips, float progress)
    {
        var scene = Triple(startAnchor);
        scene.Turn(degrees, 5);
        Assert.Equal(clips, scene.Clips);
        var moving = startAnchor == 0 && degrees > 0 || startAnchor == 1 && degrees < 0 ? new[] { 0, 1 } : [1, 2];
        Assert.All(moving, k => Assert.Equal(progress, scene.Current(k).animationProgress, 3));
    }

    [Fact]
    public void At_start_every_item_shows_the_rest_clip_of_its_stack()
    {
        var scene = Triple();
        Assert.Equal("A0L,B0C,C0R", scene.Clips);
    }
}
