/*
 * Checks how a stack of three items follows a straight drag, hands over to a neighbour and settles
 * after release. Each test grabs stack 0, drags by percentages of the screen, and then reads the
 * frame, the item's progress or the name of the current item. Drags add up, since each starts
 * where the pointer stands.
 */
using System.Numerics;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>The earliest stack, dragged straight: 1 % of the 1080-pixel width is 0.135 units, of the 1920-pixel height 0.24.</summary>
public class StraightSwipeStackTests
{
    private const float PercentWidth = 10.8f / EarlierStackScene<SwipeStackBehaviour>.PixelsPerUnit;
    private const float PercentHeight = 19.2f / EarlierStackScene<SwipeStackBehaviour>.PixelsPerUnit;

    private static EarlierStackScene<SwipeStackBehaviour> Scene() => new([3]);

    private static void Drag(EarlierStackScene<SwipeStackBehaviour> scene, float right, float up, int frames = 10)
    {
        var from = scene.Host.Pointer.WorldPosition;
        scene.Host.Pointer.DragTo(from + new Vector2(right * PercentWidth, up * PercentHeight), frames);
        scene.Host.Step();
    }

    /// <summary>
    /// The frame is 40 plus the larger of the two movements, and the progress is that frame out of
    /// 80. A drag of 30 right and 10 down gives 70 and 0.875; the smaller movement is ignored.
    /// </summary>
    [Theory]
    [InlineData(30f, -10f, 70f, 0.875f)]
    [InlineData(-10f, 25f, 65f, 0.8125f)]
    [InlineData(-20f, -5f, 20f, 0.25f)]
    public void The_offset_is_the_drag_in_percent_of_the_screen_along_its_dominant_axis(float right, float up, float frame, float progress)
    {
        var scene = Scene();
        scene.Grab(0);
        Drag(scene, right, up);
        Assert.Equal(frame, scene.Stacks[0].frameIndex);
        Assert.Equal(progress, scene.Item(0, 0).animationProgress, 4);
    }

    [Fact]
    public void Crossing_an_end_hands_over_and_restarts_the_offset_from_the_pointer()
    {
        var scene = Scene();
        scene.Grab(0);
        Drag(scene, 45f, 0f, 15);
        var stack = scene.Stacks[0];
        Assert.Equal("A2", scene.CurrentName(0));
        Assert.Equal(1f, scene.Item(0, 0).animationProgress);
        Assert.Equal(1, stack.stepsCounter);
        // Read rather than assumed, because only the movement after the handover counts from here:
        // 10 percent more adds 10 / 80 = 0.125.
        var entered = scene.Item(0, 2).animationProgress;
        Drag(scene, 10f, 0f);
        Assert.Equal(entered + 0.125f, scene.Item(0, 2).animationProgress, 3);
    }

    /// <summary>
    /// 8 percent moves the item from 0.5 to 0.6, and it leaves in the direction of the drag. 7
    /// percent reaches only 0.5875, so it returns, with the opposite speed.
    /// </summary>
    [Theory]
    [InlineData(8f, "A2", 1f)]
    [InlineData(7f, "A0", -1f)]
    [InlineData(-8f, "A1", -1f)]
    [InlineData(-7f, "A0", 1f)]
    public void A_release_at_least_a_tenth_from_the_stop_point_sends_the_item_out(float right, string current, float speed)
    {
        var scene = Scene();
        scene.Grab(0);
        Drag(scene, right, 0f);
        scene.Host.Pointer.Release();
        Assert.Equal(current, scene.CurrentName(0));
        Assert.Equal(speed, scene.Item(0, 0).animationSpeed);
        scene.Settle();
        Assert.Equal(0.5f, scene.Stacks[0].currentChildScript!.animationProgress);
    }

    [Fact]
    public void A_tap_lets_a_gliding_item_glide_on()
    {
        // Slow enough that the item, released 0.0625 from its stop point, is still gliding at the
        // second grab.
        var scene = new EarlierStackScene<SwipeStackBehaviour>([3], s => s.Stacks[0].animationSpeed = 0.25f);
        scene.Grab(0);
        Drag(scene, 5f, 0f);
        scene.Host.Pointer.Release();
        scene.Host.Step();
        var item = scene.Item(0, 0);
        scene.Grab(0);
        Assert.True(item.oneFramePlayback);
        scene.Host.Pointer.Release();
        Assert.False(item.oneFramePlayback);
        scene.Settle();
        Assert.Equal(0.5f, item.animationProgress);
    }
}
