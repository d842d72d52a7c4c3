/*
 * Drives the swipe stack through simulated pointer gestures and checks which item is current,
 * where it stands and how many moves are counted. A test builds a level, optionally configures it,
 * grabs a stack, turns it by some degrees over some frames, then releases and lets it settle.
 * Progress runs from 0 to 1 with the resting point at 0.5, and a negative angle raises it. State
 * is read at three moments that must not be mixed up: while held, right after the release, and
 * after settling. The items form a ring, so going back from index 0 leads to the last one.
 */
using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class SwipeStackTests
{
    /// <summary>Thirty frames: one second, well beyond the half second of a flick.</summary>
    private const int Slow = 30;

    /// <summary>
    /// Each number in the array is the item count of one stack, so this gives one stack of three,
    /// while [3, 3] further down gives two stacks.
    /// </summary>
    private static LevelFixture ThreeItems(Action<LevelFixture>? configure = null) => LevelFixture.Create([3], configure);

    /// <summary>
    /// With nothing configured, a stack is linked to itself with a single unreversed direction, so
    /// the drag code has at least one target. The start frame 30 is the middle of 60 frames, which
    /// matches the resting progress 0.5.
    /// </summary>
    [Fact]
    public void At_start_the_first_item_rests_at_the_start_position()
    {
        var level = ThreeItems();
        level.Host.Step();
        var stack = level.Stacks[0];
        Assert.Equal(0, stack.currentItemIndex);
        Assert.Same(stack.items[0], stack.currentItem);
        Assert.Equal(0.5f, level.Item(0, 0).animationProgress);
        Assert.Equal(30, stack.startFrame);
        Assert.Equal([stack.SceneObject], stack.linkedObjects);
        Assert.Equal([false], stack.reverseMove);
        Assert.Same(level.Progress, stack.levelMainProgress);
    }

    /// <summary>
    /// At 60 frames per item, -37.5 degrees gives 15 frames, or 0.25 of progress, so the item goes
    /// from 0.5 to 0.75. At 75 degrees it has done 30 frames and stands at its end. The rows at -76
    /// and -76.2 (30.4 and 30.48 frames) pin the slack past the end: the item stays current and
    /// still reads 1.
    /// </summary>
    [Theory]
    [InlineData(-37.5f, 0, 0.75f)]
    [InlineData(-75f, 0, 1f)]
    [InlineData(-76f, 0, 1f)]
    [InlineData(-76.2f, 0, 1f)]
    [InlineData(37.5f, 0, 0.25f)]
    [InlineData(75f, 0, 0f)]
    public void Turning_scrubs_the_current_item_0_4_frames_per_degree(float degrees, int index, float progress)
    {
        var level = ThreeItems();
        level.Grab(0);
        level.TurnHeld(0, degrees, Slow);
        Assert.Equal(index, level.Stacks[0].currentItemIndex);
        Assert.Equal(progress, level.Item(0, index).animationProgress, 4);
        // The item's clip moves it in x from -10 to 10, so progress 0.75 must show as x = 5. This
        // proves that the pose was applied and not just the number stored.
        Assert.Equal(progress * 20f - 10f, level.Item(0, index).Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// 76.25 degrees is 30.5 frames, half a frame past the end. Turning negative, the old item
    /// leaves at 1 and the ring steps back from 0 to 2, whose item enters at 0. Turning positive,
    /// the old item leaves at 0 and item 1 enters at 1. Either way the new item carries on in the
    /// direction of the drag.
    /// </summary>
    [Theory]
    [InlineData(-76.3f, 2, 0f, 1f)]
    [InlineData(-76.5f, 2, 0f, 1f)]
    [InlineData(76.5f, 1, 1f, 0f)]
    public void Turning_past_76_25_degrees_hands_over_and_the_new_item_follows_from_its_end(float degrees, int newIndex, float enters, float left)
    {
        var level = ThreeItems();
        level.Grab(0);
        level.TurnHeld(0, degrees, Slow);
        var stack = level.Stacks[0];
        Assert.Equal(newIndex, stack.currentItemIndex);
        Assert.Same(stack.items[newIndex], stack.currentItem);
        Assert.Equal(left, level.Item(0, 0).animationProgress);
        // The rotation starts again from zero at the hand-over, so the angle already used on the
        // old item is not applied to the new one.
        Assert.Equal(0f, stack.mTotalRotation, 3);
        level.Host.Step();
        Assert.Equal(enters, level.Item(0, newIndex).animationProgress);
        level.TurnHeld(0, Math.Sign(degrees) * 10f, 5);
        // Ten degrees are 4 frames. An item that entered at 0 is then at 4/60, and one that
        // entered at 1 is at 1 - 4/60; the absolute value covers both cases.
        Assert.Equal(Math.Abs(enters - 4f / 60f), level.Item(0, newIndex).animationProgress, 4);
        // The move is counted at the hand-over, while the pointer is still down.
        Assert.Equal(1, level.Progress.moves);
        Assert.Equal(Math.Sign(-degrees), stack.stepsCounter);
    }

    /// <summary>
    /// 7.5 degrees is 3 frames (0.05 of progress) and the item returns to 0.5 without a move. 17.5
    /// degrees is 7 frames (0.1167), which is beyond the zone: the item goes on to its end and the
    /// neighbour on that side comes to rest instead. Turning slowly keeps the flick rule out of the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 0.45f, 0, 0)]
    [InlineData(-7.5f, 0.55f, 0, 0)]
    [InlineData(17.5f, 0.3833f, 1, 1)]
    [InlineData(-17.5f, 0.6167f, 2, 1)]
    public void On_release_the_item_glides_back_inside_the_magnetic_zone_and_out_beyond_it(float degrees, float released, int restingIndex, int moves)
    {
        var level = ThreeItems();
        level.Grab(0);
        level.TurnHeld(0, degrees, Slow);
        Assert.Equal(released, level.Item(0, 0).animationProgress, 4);
        level.Host.Pointer.Release();
        Assert.False(level.Stacks[0].fastSwipe);
        level.Settle();
        Assert.Equal(restingIndex, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, restingIndex).animationProgress);
        // An item that was sent out must stop exactly at the end it was dragged towards, 0 for a
        // positive turn and 1 for a negative one.
        if (restingIndex != 0) Assert.Equal(degrees > 0 ? 0f : 1f, level.Item(0, 0).animationProgress);
        Assert.Equal(moves, level.Progress.moves);
    }

    /// <summary>
    /// Both rows end at the same angle and the same progress, so the number of frames taken is the
    /// sole difference. Three frames count as a flick and send the item out; thirty do not, and it
    /// glides back.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(Slow, false, 0)]
    public void A_flick_sends_the_item_out_even_inside_the_magnetic_zone(int frames, bool flick, int restingIndex)
    {
        // 120 frames per item: 15 degrees is an offset of 6 frames but only 0.05 of progress.
        var level = LevelFixture.Create([3], l => l.Stacks[0].amountOfFrames = 120);
        level.Grab(0);
        level.TurnHeld(0, 15f, frames);
        Assert.Equal(0.45f, level.Item(0, 0).animationProgress, 4);
        level.Host.Pointer.Release();
        Assert.Equal(flick, level.Stacks[0].fastSwipe);
        level.Settle();
        Assert.Equal(restingIndex, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, restingIndex).animationProgress);
    }

    /// <summary>
    /// The first drag is a flick of 20 degrees in 3 frames, which brings in item 1. The second
    /// turns -90 degrees, or 36 frames, and takes that item from 0.5 to 1.1. The same angle would
    /// hand over in a fresh level, but here the change waits for the release, which parks item 1 at
    /// 1 and returns to item 0.
    /// </summary>
    [Fact]
    public void After_a_flick_the_next_drag_runs_past_the_end_without_handing_over_and_then_settles()
    {
        var level = ThreeItems();
        level.Grab(0);
        level.TurnHeld(0, 20f, 3);
        level.Host.Pointer.Release();
        level.Settle();
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        level.Grab(0);
        level.TurnHeld(0, -90f, Slow);
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        Assert.Equal(1.1f, level.Item(0, 1).animationProgress, 4);
        level.Host.Pointer.Release();
        level.Settle();
        Assert.Equal(0, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, 0).animationProgress);
        Assert.Equal(1f, level.Item(0, 1).animationProgress);
    }

    /// <summary>
    /// The first turn already counts its move at the release, and item 1 is still gliding in when
    /// the second press comes. That press is remembered as having hit a moving item, so neither its
    /// 40 degrees nor its release may change the index, the glide or the move count.
    /// </summary>
    [Fact]
    public void A_press_while_the_item_glides_is_ignored_and_its_release_counts_no_move()
    {
        var level = ThreeItems();
        level.Turn(0, 17.5f, Slow);
        Assert.False(level.Item(0, 1).oneFramePlayback);
        Assert.Equal(1, level.Progress.moves);
        level.Turn(0, 40f, 5);
        Assert.True(level.Stacks[0].currObjectAnimOnMouseDown);
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        level.Settle();
        Assert.Equal(0.5f, level.Item(0, 1).animationProgress);
        Assert.Equal(0f, level.Item(0, 0).animationProgress);
        Assert.Equal(1, level.Progress.moves);
        Assert.False(level.Stacks[0].mouseDown);
    }

    /// <summary>
    /// The drag walks the ring backwards, from 0 to 2 to 1. An entering item has the full 60 frames
    /// to cross plus half a frame of slack, and 60.5 / 0.4 gives 151.25 degrees. At 4 degrees a
    /// frame, 240 degrees passes both thresholds but not a third. The release then finds item 1
    /// near its entry end and must bring it to rest, not send it out.
    /// </summary>
    [Fact]
    public void Two_hand_overs_in_one_drag_count_two_moves_and_the_release_takes_no_further_item()
    {
        var level = ThreeItems();
        level.Grab(0);
        // The first hand-over comes after 76.5 degrees; the item taken then enters at 0 and needs 151.25 more.
        level.TurnHeld(0, -240f, 60);
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        Assert.Equal(2, level.Stacks[0].stepsCounter);
        Assert.Equal(2, level.Progress.moves);
        level.Host.Pointer.Release();
        level.Settle();
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, 1).animationProgress);
        Assert.Equal(2, level.Progress.moves);
    }

    /// <summary>
    /// The first 80 degrees hand over to item 2, and the next 20 degrees take it 8 frames in, to
    /// about 0.133. A flick released there must not send this new item out again. It is put back at
    /// 0 and glides in to 0.5, so the count stays at the one move of the hand-over.
    /// </summary>
    [Fact]
    public void A_flick_after_a_hand_over_restarts_the_new_item_from_its_far_end()
    {
        var level = ThreeItems();
        level.Grab(0);
        level.TurnHeld(0, -80f, 3);
        Assert.Equal(2, level.Stacks[0].currentItemIndex);
        level.TurnHeld(0, -20f, 2);
        level.Host.Pointer.Release();
        Assert.True(level.Stacks[0].fastSwipe);
        // Back at 0, and one glide step of the release frame on its way in.
        Assert.Equal(HeadlessHost.FixedStep, level.Item(0, 2).animationProgress, 5);
        Assert.False(level.Item(0, 2).moveToSide);
        level.Settle();
        Assert.Equal(2, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, 2).animationProgress);
        Assert.Equal(1, level.Progress.moves);
    }

    /// <summary>
    /// 12.5 degrees is 5 frames, and the signs tell which way each stack goes. The linked flag is
    /// relative to the pressed stack: with both flags true the two reversals cancel and the linked
    /// stack moves the normal way. An empty flag array counts as not reversed. Five frames lie
    /// inside the magnetic zone, so both stacks return to rest.
    /// </summary>
    [Theory]
    [InlineData(false, new bool[0], 1f, 1f)]
    [InlineData(false, new[] { false }, 1f, 1f)]
    [InlineData(false, new[] { true }, 1f, -1f)]
    [InlineData(true, new[] { false }, -1f, -1f)]
    [InlineData(true, new[] { true }, -1f, 1f)]
    public void Linked_stacks_follow_the_drag_each_in_its_own_direction(bool reverseThis, bool[] reverseLinked, float ownSign, float linkedSign)
    {
        var level = LevelFixture.Create([3, 3], l =>
        {
            l.Stacks[0].linkedObjects = [l.Stacks[1].SceneObject];
            l.Stacks[0].reverseMove = [.. reverseLinked];
            l.Stacks[0].reverseThis = reverseThis;
        });
        level.Grab(0);
        level.TurnHeld(0, -12.5f, Slow);
        Assert.Equal(0.5f + ownSign * 5f / 60f, level.Item(0, 0).animationProgress, 4);
        Assert.Equal(0.5f + linkedSign * 5f / 60f, level.Item(1, 0).animationProgress, 4);
        level.Host.Pointer.Release();
        level.Settle();
        Assert.Equal(0.5f, level.Item(0, 0).animationProgress);
        Assert.Equal(0.5f, level.Item(1, 0).animationProgress);
    }

    /// <summary>
    /// The 20 degrees are 8 frames, enough to send an item out. The reversed link drives the second
    /// stack the opposite way, so one stack steps forward to 1 and the other back to 2. One gesture
    /// is one move, however many stacks it changes.
    /// </summary>
    [Fact]
    public void A_linked_stack_pushed_out_takes_its_neighbour_but_only_the_pressed_stack_counts_moves()
    {
        var level = LevelFixture.Create([3, 3], l =>
        {
            l.Stacks[0].linkedObjects = [l.Stacks[1].SceneObject];
            l.Stacks[0].reverseMove = [true];
        });
        level.Turn(0, 20f, Slow);
        level.Settle();
        Assert.Equal(1, level.Stacks[0].currentItemIndex);
        Assert.Equal(2, level.Stacks[1].currentItemIndex);
        Assert.Equal(1, level.Progress.moves);
    }

    /// <summary>
    /// The pointer is held for three frames without turning. The item must stay in scrub mode after
    /// the release, since starting a glide would make it count as moving and a new press would be
    /// ignored.
    /// </summary>
    [Fact]
    public void An_item_exactly_at_its_stop_point_is_not_touched_by_the_release()
    {
        var level = ThreeItems();
        level.Grab(0);
        level.Host.Step(3);
        level.Host.Pointer.Release();
        Assert.True(level.Item(0, 0).oneFramePlayback);
        Assert.Equal(0.5f, level.Item(0, 0).animationProgress);
        Assert.Equal(0, level.Progress.moves);
    }

    /// <summary>
    /// On the pivot the pointer has no direction, so no angle can be measured from it. The drag
    /// then leaves along a straight line, which must neither turn the item nor put a NaN into the
    /// total, where later additions could not remove it.
    /// </summary>
    [Fact]
    public void A_pointer_on_the_pivot_turns_nothing()
    {
        var level = ThreeItems();
        level.Host.Pointer.PressAt(level.Pivot(0));
        level.Host.Step(3);
        Assert.Equal(0f, level.Stacks[0].mTotalRotation);
        level.Host.Pointer.DragTo(level.Pivot(0) + new Vector2(0f, 2f), 2);
        Assert.False(float.IsNaN(level.Stacks[0].mTotalRotation));
        Assert.Equal(0.5f, level.Item(0, 0).animationProgress);
    }

    /// <summary>
    /// The item stands at 0.5 + 5/60 = 0.5833, and times the background speed 0.5 this gives
    /// 0.2917. The comparison has no tolerance, so a value not rounded to four decimals would fail.
    /// On release the item has to go back down to 0.5, hence the negative background speed.
    /// </summary>
    [Fact]
    public void The_background_follows_the_drag_and_glides_with_the_settling()
    {
        swipeObjectAnimation background = null!;
        AudioSource sound = null!;
        var level = ThreeItems(l =>
        {
            background = LevelFixture.ScrubbedItem(l.World, "Background");
            sound = background.SceneObject.AddComponent<AudioSource>();
            sound.Enabled = false;
            l.Stacks[0].backgroundObject = background.SceneObject;
            l.Stacks[0].animateBackground = true;
            l.Stacks[0].backgroundAnimationSpeed = 0.5f;
        });
        level.Grab(0);
        // The sound was switched off during setup, so finding it enabled shows that the press
        // turned it on.
        Assert.True(sound.Enabled);
        level.TurnHeld(0, -12.5f, Slow);
        Assert.Equal(0.2917f, background.animationProgress);
        level.Host.Pointer.Release();
        Assert.False(background.oneFramePlayback);
        Assert.Equal(-0.5f, background.animationSpeed);
        Assert.False(background.moveToSide);
    }

    /// <summary>
    /// Removing the item shifts the later ones down, so the test compares the current item by
    /// reference and not by index. The flag clears itself after one removal, which limits the
    /// deletion to a single step.
    /// </summary>
    [Fact]
    public void With_the_step_deletion_armed_the_item_sent_out_leaves_the_ring()
    {
        var level = ThreeItems(l => l.Stacks[0].delAfterStep = true);
        var first = level.Stacks[0].items[0];
        var second = level.Stacks[0].items[1];
        level.Turn(0, 20f, Slow);
        level.Settle();
        var stack = level.Stacks[0];
        Assert.Equal(2, stack.items.Count);
        Assert.DoesNotContain(first, stack.items);
        Assert.Same(second, stack.currentItem);
        Assert.False(stack.delAfterStep);
        Assert.Equal(1, stack.delCounter);
    }

    /// <summary>
    /// The first release takes two of the five items, leaving the former second one at the front.
    /// The next release takes one more, and the third takes none because the counter has reached 2.
    /// Since the list shrinks while an index into it is kept, the index is checked against the new
    /// length.
    /// </summary>
    [Fact]
    public void View_all_trimming_drops_the_overview_items_in_the_first_two_releases()
    {
        var level = LevelFixture.Create([5], l => l.Stacks[0].viewAll = true);
        var stack = level.Stacks[0];
        var kept = stack.items[1];
        level.Turn(0, 20f, Slow);
        level.Settle();
        Assert.Equal(3, stack.items.Count);
        Assert.Same(kept, stack.items[0]);
        Assert.Equal(1, stack.delCounter);
        Assert.InRange(stack.currentItemIndex, 0, stack.items.Count - 1);
        level.Turn(0, 20f, Slow);
        level.Settle();
        Assert.Equal(2, stack.items.Count);
        Assert.Equal(2, stack.delCounter);
        level.Turn(0, 20f, Slow);
        level.Settle();
        Assert.Equal(2, stack.items.Count);
        Assert.InRange(stack.currentItemIndex, 0, 1);
    }

    /// <summary>
    /// The first stack has no items, a null link, a link to an object that is no stack, and no
    /// background although animating one is switched on. The second has a single item, so its
    /// neighbour on either side is itself. The colliders have radius 3 and centres 8 apart, so a
    /// press 2 above a pivot reaches one stack only.
    /// </summary>
    [Fact]
    public void A_stack_outside_a_level_or_without_items_or_background_takes_gestures_without_failing()
    {
        var host = new HeadlessHost();
        SwipeStackNewBehaviour empty = null!, lone = null!;
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Camera");
            cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var camera = cam.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 12f;
            var a = host.World.CreateObject("Empty");
            a.AddComponent<CircleCollider2D>().Radius = 3f;
            empty = a.AddComponent<SwipeStackNewBehaviour>();
            empty.animateBackground = true;
            empty.linkedObjects = [null, host.World.CreateObject("NotAStack")];
            var b = host.World.CreateObject("Lone");
            b.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
            b.AddComponent<CircleCollider2D>().Radius = 3f;
            lone = b.AddComponent<SwipeStackNewBehaviour>();
            lone.colliderPivot = new Vector2(0f, -8f);
            lone.items = [LevelFixture.ScrubbedItem(host.World, "Only").SceneObject];
        });
        foreach (var pivot in new[] { Vector2.Zero, new Vector2(0f, -8f) })
        {
            host.Pointer.PressAt(pivot + new Vector2(0f, 2f));
            host.Pointer.DragAlongArc(pivot, -170f, 20);
            host.Pointer.Release();
            host.Step(40);
        }
        Assert.Empty(empty.items);
        Assert.Equal(0, lone.currentItemIndex);
        Assert.Equal(0.5f, lone.currentChildScript!.animationProgress);
    }

    /// <summary>
    /// The last collider added is disabled and has to be skipped, so the offset (1, 2) of the box
    /// before it wins.
    /// </summary>
    [Fact]
    public void Auto_pivot_takes_the_offset_of_the_last_enabled_collider()
    {
        var level = ThreeItems(l =>
        {
            var o = l.Stacks[0].SceneObject;
            o.AddComponent<BoxCollider2D>().Offset = new Vector2(1f, 2f);
            var off = o.AddComponent<BoxCollider2D>();
            off.Offset = new Vector2(5f, 5f);
            off.Enabled = false;
            l.Stacks[0].autoPivot = true;
        });
        level.Host.Step();
        Assert.Equal(new Vector2(1f, 2f), level.Stacks[0].colliderPivot);
    }

    /// <summary>
    /// Leaving one-frame playback is what puts an item into play mode. The call goes to the first
    /// stack, so the second stack's items prove that the links are followed.
    /// </summary>
    [Fact]
    public void playAllClips_puts_every_item_of_every_linked_stack_into_play_mode()
    {
        var level = LevelFixture.Create([2, 2], l => l.Stacks[0].linkedObjects = [l.Stacks[1].SceneObject]);
        level.Host.Step();
        level.Stacks[0].playAllClips();
        Assert.All(level.Stacks.SelectMany(s => s.items), i => Assert.False(i.GetComponent<swipeObjectAnimation>()!.oneFramePlayback));
    }
}
