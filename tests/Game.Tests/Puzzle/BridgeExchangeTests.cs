/*
 * Checks how turning a dial makes a bridge exchange the items of two stacks, and which clips the
 * items show on the way and at rest. In these cases a quarter of the dial's progress takes 12.5
 * degrees, with an anchor at each quarter. The tests turn the dial, then read the result while it
 * is held, or release it and let it settle first.
 */
namespace Game.Tests.Puzzle;

public class BridgeExchangeTests
{
    /// <summary>
    /// 17.5 degrees from anchor 1 is 1.4 quarters: anchor 2 is passed, the items swap once and the
    /// fraction is 0.4. Going forward, the item in stack 0 plays m0 at that fraction; going back,
    /// it plays m1 with the progress reversed, so 0.25 becomes 0.75. Anchor 0 passed backwards is
    /// reported as 4.
    /// </summary>
    [Theory]
    [InlineData(1, 6.25f, 0, 1, 0.5f, "A0", "A0_m0", "B0", "B0_m1", 0.5f)]
    [InlineData(1, -3.125f, 0, 1, 0.25f, "A0", "A0_m1", "B0", "B0_m0", 0.75f)]
    [InlineData(1, 17.5f, 1, 2, 0.4f, "B0", "B0_m0", "A0", "A0_m1", 0.4f)]
    [InlineData(2, -17.5f, 1, 1, 0.4f, "B0", "B0_m1", "A0", "A0_m0", 0.6f)]
    [InlineData(3, 17.5f, 1, 0, 0.4f, "B0", "B0_m0", "A0", "A0_m1", 0.4f)]
    [InlineData(1, -17.5f, 1, 4, 0.4f, "B0", "B0_m1", "A0", "A0_m0", 0.6f)]
    public void While_turning_both_items_scrub_their_exchange_clips_by_the_way_from_the_last_anchor_passed(
        int startAnchor, float degrees, int exchanges, int fromAnchor, float fraction,
        string firstItem, string firstClip, string secondItem, string secondClip, float itemProgress)
    {
        var scene = new BridgeScene(startAnchor: startAnchor);
        scene.Turn(0, degrees);
        Assert.Equal(exchanges, scene.Exchanges.Changes);
        Assert.Equal(fromAnchor, scene.Bridge.startIndex);
        Assert.Equal(fraction, scene.Bridge.animationProgress, 3);
        Assert.Equal((firstItem, secondItem), (scene.Current(0), scene.Current(1)));
        Assert.Equal((firstClip, secondClip), (scene.Scrub(firstItem).clipName, scene.Scrub(secondItem).clipName));
        Assert.Equal(itemProgress, scene.Scrub(firstItem).animationProgress, 3);
        Assert.Equal(itemProgress, scene.Scrub(secondItem).animationProgress, 3);
    }

    /// <summary>
    /// The dial settles on the nearest anchor: 5 degrees falls back to 0.25 without an exchange,
    /// while 10 degrees goes on to 0.5 and makes one. The circle's end reads 0 when reached
    /// forwards and 1 when reached backwards.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 0, 0.25f)]
    [InlineData(1, 10f, 1, 0.5f)]
    [InlineData(1, 15f, 1, 0.5f)]
    [InlineData(1, 27.5f, 2, 0.75f)]
    [InlineData(1, 40f, 3, 0f)]
    [InlineData(3, 17.5f, 1, 0f)]
    [InlineData(1, -15f, 1, 1f)]
    [InlineData(2, -27.5f, 2, 1f)]
    public void Each_anchor_passed_exchanges_the_items_once_and_at_rest_both_show_their_stacks_rest_clips(
        int startAnchor, float degrees, int exchanges, float restsAt)
    {
        var scene = new BridgeScene(startAnchor: startAnchor);
        scene.Turn(0, degrees);
        scene.Release();
        scene.Settle();
        Assert.Equal(restsAt, scene.Dial.animationProgress);
        Assert.Equal(exchanges, scene.Exchanges.Changes);
        // An even number of exchanges brings both items back to where they began.
        var (first, second) = exchanges % 2 == 0 ? ("A0", "B0") : ("B0", "A0");
        Assert.Equal((first, second), (scene.Current(0), scene.Current(1)));
        Assert.Same(scene.Item(first), scene.Level.Stacks[0].items[0]);
        Assert.Same(scene.Scrub(first), scene.Level.Stacks[0].currentChildScript);
        Assert.Same(scene.Scrub(second), scene.Level.Stacks[1].currentChildScript);
        Assert.Equal((first + "_s0", second + "_s1"), (scene.Scrub(first).clipName, scene.Scrub(second).clipName));
        Assert.Equal((0.5f, 0.5f), (scene.Scrub(first).animationProgress, scene.Scrub(second).animationProgress));
        Assert.Equal(0f, scene.Bridge.animationProgress);
    }

    [Fact]
    public void Turning_back_and_forth_around_an_anchor_exchanges_again_only_past_another_anchor()
    {
        var scene = new BridgeScene(startAnchor: 1);
        scene.Turn(0, 15f);
        Assert.Equal(1, scene.Exchanges.Changes);
        // Back at 10 degrees the dial is 2.5 short of anchor 2, so 0.2 of a quarter runs in
        // reverse and shows as 0.8. Anchor 2 was the last one passed, so crossing it again
        // exchanges nothing.
        scene.TurnHeld(0, -5f, 5);
        Assert.Equal("B0_m1", scene.Scrub("B0").clipName);
        Assert.Equal(0.8f, scene.Scrub("B0").animationProgress, 3);
        scene.TurnHeld(0, 5f, 5);
        scene.TurnHeld(0, -5f, 5);
        scene.TurnHeld(0, 5f, 5);
        Assert.Equal(1, scene.Exchanges.Changes);
        // From 15 degrees this ends at -2.5, just past anchor 1, a different anchor, so the items
        // swap back.
        scene.TurnHeld(0, -17.5f, 15);
        Assert.Equal(2, scene.Exchanges.Changes);
        Assert.Equal("A0", scene.Current(0));
        scene.Release();
        scene.Settle();
        Assert.Equal(0.25f, scene.Dial.animationProgress);
        Assert.Equal(2, scene.Exchanges.Changes);
        Assert.Equal(("A0_s0", "B0_s1"), (scene.Scrub("A0").clipName, scene.Scrub("B0").clipName));
    }

    [Fact]
    public void The_items_show_the_named_clip_at_the_progress_the_bridge_wrote()
    {
        var scene = new BridgeScene(startAnchor: 1);
        scene.Turn(0, 6.25f);
        // The extra frame lets the animator take up the clip and progress before they are read.
        scene.Host.Step();
        var animator = scene.Item("A0").GetComponent<Engine.Animator>()!;
        Assert.Equal("A0_m0", animator.CurrentStateName);
        Assert.Equal(0f, scene.Item("A0").Transform.LocalPosition.X, 2);
    }
}
