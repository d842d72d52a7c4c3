/*
 * Checks how the controller turns a pointer gesture into progress on the dial and its linked
 * objects, and what a release does with it. A press fixes the starting progress, the held frames
 * add the turned angle, and the release picks an anchor, starts a glide if needed and counts a
 * move. Progress is degrees / 50 and anchors lie 0.25 apart, so the nearest index is progress /
 * 0.25, rounded. Turn sends a real gesture whose frame count decides whether it is quick enough
 * for a flick; TurnExactly sets the angle directly for tests that compare exact values.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class CircularControllerTests
{
    /// <summary>
    /// Twelve frames are too slow for a flick, so the nearest anchor wins: 15 degrees give 0.3, 1.2
    /// steps, index 1; 20 give 0.4, 1.6 steps, index 2; -15 wrap to 0.7, 2.8 steps, index 3.
    /// </summary>
    [Theory]
    [InlineData(15f, 0.25f)]
    [InlineData(20f, 0.5f)]
    [InlineData(-15f, 0.75f)]
    public void A_slow_release_glides_to_the_nearest_anchor_and_taps_once(float degrees, float anchor)
    {
        var dial = new DialScene();
        dial.Turn(degrees, frames: 12);
        dial.Host.Pointer.Release();
        Assert.False(dial.Controller.fastSwipe);
        dial.Settle();
        Assert.Equal(anchor, dial.Anim.animationProgress);
        Assert.Equal(1, dial.Haptics("ImpactLight"));
        Assert.False(dial.Anim.betweenPoints);
    }

    [Fact]
    public void Twelve_and_a_half_degrees_move_a_quarter_and_turning_back_past_0_wraps_below_1()
    {
        var dial = new DialScene();
        dial.Turn(12.5f, frames: 5);
        Assert.Equal(0.25f, dial.Anim.animationProgress, 3);
        // No new press comes in between, so both arcs belong to one gesture: 12.5 - 17.5 = -5
        // degrees, or -0.1, which wraps to 0.9.
        dial.Host.Pointer.DragAlongArc(DialScene.Pivot, -17.5f, frames: 5);
        dial.Host.Step();
        Assert.Equal(0.9f, dial.Anim.animationProgress, 3);
    }

    /// <summary>
    /// Whole turns drop out: 65 degrees are 1.3 and show 0.3, -62.5 are -1.25 and show 0.75. At
    /// exactly one turn the sign decides: 50 shows 0 and -50 shows 1, the two ends of the clip with
    /// the same pose.
    /// </summary>
    [Theory]
    [InlineData(-15f, 0.7f)]
    [InlineData(-50f, 1f)]
    [InlineData(-62.5f, 0.75f)]
    [InlineData(65f, 0.3f)]
    [InlineData(50f, 0f)]
    [InlineData(12.5f, 0.25f)]
    public void The_dragged_value_wraps_into_0_to_1_and_a_negative_whole_turn_shows_1(float degrees, float expected)
    {
        var dial = new DialScene();
        dial.TurnExactly(degrees);
        Assert.Equal(expected, dial.Anim.animationProgress);
    }

    [Fact]
    public void Drag_speed_and_mouse_multiplier_scale_the_offset()
    {
        var dial = new DialScene(d =>
        {
            d.Controller.dragSpeed = 2f;
            d.Controller.mouseMultiplier = 0.5f;
        });
        dial.TurnExactly(25f);
        // The offset is 25 * 0.5 = 12.5, without dragSpeed; the speed enters in the progress, 12.5
        // * 2 / 50 = 0.5.
        Assert.Equal(12.5f, dial.Controller.mouseOffset);
        Assert.Equal(0.5f, dial.Anim.animationProgress);
    }

    /// <summary>
    /// The halves show the rounding: 0.125 is 0.5 steps and goes down to 0, while 0.375 is 1.5
    /// steps and goes up to 2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.4f, 2)]
    [InlineData(0.125f, 0)]
    [InlineData(0.375f, 2)]
    [InlineData(0.95f, 4)]
    [InlineData(1f, 4)]
    public void The_nearest_anchor_is_the_progress_rounded_over_the_anchor_steps_with_halves_to_even(float progress, int index)
    {
        var dial = new DialScene();
        dial.Anim.animationProgress = progress;
        dial.Host.Step();
        Assert.Equal(index, dial.Anim.nearestIndex);
    }

    /// <summary>
    /// The target is the other anchor of the pair around the progress, whichever way the dial was
    /// turned. 6 degrees give 0.12, nearest 0, so it goes on to 0.25; -6 give 0.88, nearest 1, so
    /// it goes to 0.75; 10 give 0.2, nearest 0.25, so it returns to 0.
    /// </summary>
    [Theory]
    [InlineData(6f, 0.25f)]
    [InlineData(-6f, 0.75f)]
    [InlineData(10f, 0f)]
    public void A_flick_glides_on_to_the_neighbour_of_the_nearest_anchor(float degrees, float restsAt)
    {
        var dial = new DialScene();
        dial.Turn(degrees, frames: 3);
        dial.Host.Pointer.Release();
        Assert.True(dial.Controller.fastSwipe);
        dial.Settle();
        Assert.Equal(restsAt, dial.Anim.animationProgress);
    }

    /// <summary>
    /// The first three rows each break one condition: 3 degrees are too short, 25 too long, and 6
    /// spread over 12 frames too slow.
    /// </summary>
    [Theory]
    [InlineData(3f, 3, false)]
    [InlineData(25f, 3, false)]
    [InlineData(6f, 12, false)]
    [InlineData(6f, 3, true)]
    public void A_flick_is_quick_and_its_offset_lies_between_the_limits(float degrees, int frames, bool flick)
    {
        var dial = new DialScene();
        dial.Turn(degrees, frames);
        dial.Host.Pointer.Release();
        Assert.Equal(flick, dial.Controller.fastSwipe);
    }

    /// <summary>
    /// A flick counts by itself: 10 degrees in 3 frames end back on anchor 0 and still count.
    /// Without a flick the index decides: 6 degrees in 12 frames fall back to index 0 and count
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(15f, 12, 1)]
    [InlineData(6f, 12, 0)]
    // Back from 0 the dial rests on anchor 1: the same pose, but another anchor index, so it counts.
    [InlineData(-6f, 12, 1)]
    [InlineData(12.5f, 12, 1)]
    [InlineData(6f, 3, 1)]
    [InlineData(10f, 3, 1)]
    [InlineData(0f, 3, 0)]
    public void A_release_counts_a_move_on_a_flick_or_when_the_dial_rests_on_another_anchor(float degrees, int frames, int moves)
    {
        var dial = new DialScene();
        dial.Turn(degrees, frames);
        dial.Host.Pointer.Release();
        dial.Settle();
        Assert.Equal(moves, dial.Progress!.moves);
    }

    [Fact]
    public void Moves_add_up_over_gestures_and_a_dial_outside_a_level_counts_none()
    {
        var dial = new DialScene();
        dial.Turn(15f, frames: 12);
        dial.Host.Pointer.Release();
        dial.Settle();
        // The second gesture starts from the resting 0.25: 0.25 + 0.3 = 0.55 is nearest to 0.5.
        dial.Turn(15f, frames: 12);
        dial.Host.Pointer.Release();
        dial.Settle();
        Assert.Equal(2, dial.Progress!.moves);
        Assert.Equal(0.5f, dial.Anim.animationProgress);

        // This scene has no LevelMainProgress, so the release has nowhere to count a move and must
        // still start the glide.
        var loose = new DialScene(inLevel: false);
        loose.Turn(15f, frames: 12);
        loose.Host.Pointer.Release();
        loose.Settle();
        Assert.Equal(0.25f, loose.Anim.animationProgress);
    }

    [Fact]
    public void An_animation_released_on_its_anchor_is_left_in_scrub_mode()
    {
        var dial = new DialScene();
        dial.TurnExactly(12.5f);
        dial.Host.Pointer.Release();
        // Checked straight after the release, with no frame in between, so a glide that started
        // and ended at once would not go unnoticed.
        Assert.True(dial.Anim.oneFramePlayback);
        Assert.Equal(0.25f, dial.Anim.animationProgress);
    }

    [Fact]
    public void Linked_entries_turn_with_the_dial_and_each_reversed_entry_flips_itself_and_the_ones_after_it()
    {
        SceneObject against = null!, along = null!;
        var dial = new DialScene(d =>
        {
            against = d.Host.World.CreateObject("Against");
            DialScene.Turned(against);
            along = d.Host.World.CreateObject("Along");
            DialScene.Turned(along);
            d.Controller.linkedObjects = [against, along];
            d.Controller.reverseMove = [true, true];
        });
        // The controller puts its own object in front of the list, with false as its reverse
        // entry, so the configured entries move up by one.
        Assert.Equal([dial.Dial, against, along], dial.Controller.linkedObjects);
        Assert.Equal([false, true, true], dial.Controller.reverseMove);
        // The direction carries over from entry to entry: the dial turns forward, the first true
        // flips it to backward (0.75) and the second flips it forward again (0.25).
        dial.TurnExactly(12.5f);
        Assert.Equal(0.25f, dial.Anim.animationProgress);
        Assert.Equal(0.75f, against.GetComponent<CircularAnimation>()!.animationProgress);
        Assert.Equal(0.25f, along.GetComponent<CircularAnimation>()!.animationProgress);
    }

    [Fact]
    public void A_missing_reverse_entry_counts_as_false_and_an_entry_without_an_animation_is_skipped()
    {
        SceneObject reversed = null!, unlisted = null!, plain = null!;
        var dial = new DialScene(d =>
        {
            reversed = d.Host.World.CreateObject("Reversed");
            DialScene.Turned(reversed);
            plain = d.Host.World.CreateObject("Plain");
            unlisted = d.Host.World.CreateObject("Unlisted");
            DialScene.Turned(unlisted);
            d.Controller.linkedObjects = [reversed, plain, unlisted];
            // Only the first linked object has an entry. The missing ones do not flip, so the last
            // object keeps the reversed direction and also ends at 0.75.
            d.Controller.reverseMove = [true];
        });
        dial.TurnExactly(12.5f);
        dial.Host.Pointer.Release();
        Assert.Equal(0.75f, reversed.GetComponent<CircularAnimation>()!.animationProgress);
        Assert.Equal(0.75f, unlisted.GetComponent<CircularAnimation>()!.animationProgress);
    }

    [Fact]
    public void The_first_press_switches_on_only_the_first_disabled_audio_source_it_finds()
    {
        AudioSource first = null!, second = null!;
        var dial = new DialScene(d =>
        {
            var a = d.Host.World.CreateObject("A");
            DialScene.Turned(a);
            // The dial's own source is enabled, so the search passes over it and A's source is the
            // first disabled one.
            first = a.AddComponent<AudioSource>();
            first.Enabled = false;
            var b = d.Host.World.CreateObject("B");
            DialScene.Turned(b);
            second = b.AddComponent<AudioSource>();
            second.Enabled = false;
            d.Controller.linkedObjects = [a, b];
        });
        dial.Host.Pointer.PressAt(DialScene.Top);
        dial.Host.Pointer.Release();
        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        Assert.True(dial.Controller.soundOnTap);
        // Switching the source off again shows that the search runs once: with soundOnTap set, a
        // second press leaves both sources alone.
        first.Enabled = false;
        dial.Host.Pointer.PressAt(DialScene.Top);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
    }

    [Fact]
    public void A_press_during_a_glide_turns_from_the_progress_at_the_press()
    {
        // At 0.25 per second the 0.1 from 0.4 to anchor 0.5 takes 12 frames, so the press comes
        // while the glide is still under way.
        var dial = new DialScene(d => d.Anim.animationSpeed = 0.25f);
        dial.Turn(20f, frames: 12);
        dial.Host.Pointer.Release();
        dial.Host.Step();
        dial.Host.Pointer.PressAt(DialScene.Top);
        Assert.True(dial.Controller.animOnMouseDown);
        var atPress = dial.Anim.animProgressOnMouseDown;
        Assert.InRange(atPress, 0.41f, 0.43f);
        Assert.Equal(2, dial.Anim.mouseDownIndex);
        dial.Controller.mTotalRotation = 25f;
        dial.Host.Step();
        // The glide goes on under the drag: one more frame's travel at 0.25 per second.
        Assert.Equal(atPress + 0.5f + 0.25f / 30f, dial.Anim.animationProgress, 3);
    }

    [Fact]
    public void Without_its_collider_enabled_the_dial_does_not_track_the_turn()
    {
        var dial = new DialScene();
        dial.Host.Pointer.PressAt(DialScene.Top);
        // The collider goes off only after the press, so the gesture has begun and it is the
        // tracking that has to stop.
        dial.Dial.GetComponent<Collider2D>()!.Enabled = false;
        dial.Host.Pointer.DragAlongArc(DialScene.Pivot, 30f, frames: 5);
        Assert.Equal(0f, dial.Controller.mTotalRotation);
        Assert.Equal(0f, dial.Anim.animationProgress);
    }

    [Fact]
    public void A_pointer_on_the_pivot_turns_nothing()
    {
        var dial = new DialScene();
        // A pointer on the pivot has no direction from it and so no angle to compare; holding it
        // there must leave the turn at 0.
        dial.Host.Pointer.PressAt(DialScene.Pivot);
        dial.Host.Step(3);
        Assert.Equal(0f, dial.Controller.mTotalRotation);
        Assert.Equal(0f, dial.Anim.animationProgress);
    }
}
