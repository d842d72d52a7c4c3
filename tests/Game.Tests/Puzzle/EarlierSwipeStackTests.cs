/*
 * Drives a circling stack with simulated pointer arcs and checks how its items scrub, hand over
 * and glide. A test grabs the stack above its pivot, drags along an arc, and steps further so the
 * last turn is applied before it reads progress or releases. Items rest at 0.5 and leave at 0 or
 * 1, and the neighbour that comes in depends on the side. During a hold or at rest
 * oneFramePlayback is true; during a glide it is false.
 */
using System.Numerics;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>The earlier circling stack: 160 offset units (400 degrees at −0.4 a degree) span a whole clip.</summary>
public class EarlierSwipeStackTests
{
    /// <summary>
    /// One stack of three items, A0 to A2, with A0 current at first.
    /// </summary>
    private static EarlierStackScene<SwipeStack> Scene() => new([3]);

    /// <summary>Items that glide slowly enough to be caught on the way: a quarter of the clip a second.</summary>
    private static EarlierStackScene<SwipeStack> Slow() => new([3], s => s.Stacks[0].animationSpeed = 0.25f);

    /// <summary>
    /// A turn of -40 degrees gives 16 offset units, and 16 / 160 adds 0.1 to the resting 0.5.
    /// Positive degrees lower the progress by the same rule.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0.6f)]
    [InlineData(40f, 0.4f)]
    [InlineData(-100f, 0.75f)]
    public void The_drag_scrubs_the_item_from_its_progress_at_the_press_by_the_offset_over_160(float degrees, float progress)
    {
        var scene = Scene();
        scene.Grab(0);
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), degrees, 10);
        scene.Host.Step(2);
        Assert.Equal(progress, scene.Item(0, 0).animationProgress, 3);
    }

    [Fact]
    public void A_drag_past_the_end_shows_the_overshoot_until_the_next_drag_event_hands_over()
    {
        var scene = Scene();
        var stack = scene.Stacks[0];
        scene.Grab(0);
        var sawOvershoot = false;
        // From 0.5 the end lies 200 degrees away, so at 6 degrees a frame the item passes 1 on
        // about the 34th frame; 40 frames are enough. Dragging one frame at a time lets the loop
        // catch the overshoot before the handover.
        for (var frame = 0; frame < 40 && stack.currentItemIndex == 0; frame++)
        {
            scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), -6f, 1);
            if (stack.currentItemIndex == 0 && scene.Item(0, 0).animationProgress > 1f) sawOvershoot = true;
        }
        Assert.True(sawOvershoot);
        Assert.Equal("A2", scene.CurrentName(0));
        Assert.Equal(1f, scene.Item(0, 0).animationProgress);
        // The incoming item takes 0 as its base for the rest of the same drag, while the leaving
        // one is set back to exactly 1.
        Assert.Equal(0f, scene.Item(0, 2).mouseDownAnimProgress);
        Assert.Equal(1, stack.stepsCounter);
        Assert.True(scene.Item(0, 2).oneFramePlayback);
    }

    [Fact]
    public void A_tap_on_a_gliding_item_lets_the_glide_go_on_from_where_the_press_held_it()
    {
        var scene = Slow();
        scene.Grab(0);
        // The turn brings the item to 0.55. At a quarter clip a second the way back to 0.5 takes
        // about six ticks, so it is still gliding when the second press comes.
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), -20f, 10);
        scene.Host.Step();
        scene.Host.Pointer.Release();
        scene.Host.Step(1);
        var item = scene.Item(0, 0);
        Assert.False(item.oneFramePlayback);
        Assert.Equal(-0.25f, item.animationSpeed);
        scene.Grab(0);
        Assert.True(item.oneFramePlayback);
        var held = item.animationProgress;
        scene.Host.Pointer.Release();
        scene.Host.Step();
        Assert.False(item.oneFramePlayback);
        Assert.True(item.animationProgress < held);
        scene.Settle();
        Assert.Equal(0.5f, item.animationProgress);
        Assert.Equal("A0", scene.CurrentName(0));
    }

    /// <summary>
    /// The turns put A0 at 0.7, 0.3 and 0.55 before the release. The first two leave through the
    /// nearer end, 1 or 0, and bring in A2 or A1; the third is too close to rest, so A0 glides back
    /// at speed -1.
    /// </summary>
    [Theory]
    [InlineData(-80f, "A2", 1f, 1f)]
    [InlineData(80f, "A1", -1f, 0f)]
    [InlineData(-20f, "A0", -1f, 0.5f)]
    public void A_release_past_the_zone_sends_the_item_out_and_brings_its_neighbour_in(float degrees, string current, float speed, float leavingEnd)
    {
        var scene = Scene();
        scene.Grab(0);
        // Forty frames make this a slow turn, at most 2 degrees a frame, against 10 in the flick
        // test.
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), degrees, 40);
        scene.Host.Step();
        scene.Host.Pointer.Release();
        Assert.Equal(current, scene.CurrentName(0));
        Assert.Equal(speed, scene.Item(0, 0).animationSpeed);
        scene.Settle();
        Assert.Equal(leavingEnd, scene.Item(0, 0).animationProgress);
        Assert.Equal(0.5f, scene.Stacks[0].currentChildScript!.animationProgress);
    }

    [Fact]
    public void A_linked_item_scrubs_from_its_own_progress_at_the_press_and_a_reversed_one_the_other_way()
    {
        var scene = new EarlierStackScene<SwipeStack>([2, 2, 2], s =>
        {
            // The two lists pair up by index: the second stack follows the drag and the third
            // moves against it.
            s.Stacks[0].linkedObjects = [s.Stacks[1].SceneObject, s.Stacks[2].SceneObject];
            s.Stacks[0].reverseMove = [false, true];
        });
        // This has to be set before the press, where the base is taken. The drag then adds 0.1 to
        // 0.3, while the reversed item goes from 0.5 down to 0.4.
        scene.Item(1, 0).animationProgress = 0.3f;
        scene.Host.Step();
        scene.Grab(0);
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), -40f, 10);
        scene.Host.Step(2);
        Assert.Equal(0.6f, scene.Item(0, 0).animationProgress, 3);
        Assert.Equal(0.4f, scene.Item(1, 0).animationProgress, 3);
        Assert.Equal(0.4f, scene.Item(2, 0).animationProgress, 3);
    }

    [Fact]
    public void A_flick_on_an_item_that_was_gliding_at_the_press_lets_it_glide_on()
    {
        var scene = Slow();
        scene.Grab(0);
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), -20f, 10);
        scene.Host.Step();
        scene.Host.Pointer.Release();
        scene.Host.Step();
        scene.Grab(0);
        // A fast turn of 10 degrees a frame, released at once. Because the press caught a glide,
        // fastSwipeOnAnim is set too and the flick does not change the current item.
        scene.Host.Pointer.DragAlongArc(EarlierStackScene<SwipeStack>.Pivot(0), 30f, 3);
        scene.Host.Pointer.Release();
        var stack = scene.Stacks[0];
        Assert.True(stack.fastSwipe);
        Assert.True(stack.fastSwipeOnAnim);
        Assert.Equal("A0", scene.CurrentName(0));
        Assert.False(scene.Item(0, 0).oneFramePlayback);
    }
}
