/*
 * Checks three behaviours that let a dial choose what else in the level responds: one switches
 * colliders and colour dots, one hands control between swipe stacks, and one sets a stack's
 * background animation and sound. Turn drags the dial and keeps it held, so a test that needs a
 * rest must release, call Settle, and then run one more frame for the selector to react to it.
 * Progress moves by 0.25 per 12.5 degrees, which is how the angles in the tests map to anchors.
 * ColliderSelector and StackSelector build the first two setups.
 */
using Engine;
using Game.Puzzle;
using Game.Tests.Puzzle;
using Game.Visibility;

namespace Game.Tests.Visibility;

/// <summary>A selector dial (anchors every quarter, 12.5 degrees each) that chooses among controls.</summary>
public class SelectorTests
{
    /// <summary>
    /// Tests rely on the level not completing on its own, hence the threshold of 99; those about
    /// completion set levelCompleted by hand. The camera is found by name, so the DialScene must
    /// have made it already.
    /// </summary>
    private static levelComplitedIndication AddDetector(DialScene s)
    {
        var detector = s.Host.World.Find("Main Camera")!.AddComponent<levelComplitedIndication>();
        detector.progressTreshold = 99;
        return detector;
    }

    private sealed class ColliderSelector
    {
        public DialScene Scene { get; }
        public HandleColorChange Change { get; private set; } = null!;
        public List<BoxCollider2D> Colliders { get; } = [];
        public List<AlphaControl> Dots { get; } = [];
        public levelComplitedIndication Detector { get; private set; } = null!;

        public ColliderSelector()
        {
            Scene = new DialScene(s =>
            {
                Detector = AddDetector(s);
                Change = s.Dial.AddComponent<HandleColorChange>();
                // Five controls match the five anchors at 0, 0.25, 0.5, 0.75 and 1, with the index
                // in the list giving the anchor.
                for (var i = 0; i < 5; i++)
                {
                    var c = s.Host.World.CreateObject($"Control{i}");
                    c.Transform.LocalPosition = new System.Numerics.Vector3(20f + i, 0f, 0f);
                    Colliders.Add(c.AddComponent<BoxCollider2D>());
                }
                Change.colliders = [.. Colliders];
                for (var i = 0; i < 2; i++)
                {
                    var dot = s.Host.World.Sprite($"Dot{i}", 1f);
                    var control = dot.AddComponent<AlphaControl>();
                    // The dots start hidden, so that a value of 1 later proves a fade in.
                    control.relativeAlpha = 0f;
                    Dots.Add(control);
                    Change.colorDots.Add(dot);
                }
            });
        }

        /// <summary>
        /// Builds a new array at each read, a snapshot of the colliders in anchor order.
        /// </summary>
        public bool[] Enabled => [.. Colliders.Select(c => c.Enabled)];
    }

    [Fact]
    public void Only_the_collider_of_the_resting_anchor_is_on_and_none_between_anchors()
    {
        var selector = new ColliderSelector();
        Assert.Equal([true, false, false, false, false], selector.Enabled);
        // 6.25 degrees is half the way to the next anchor, progress 0.125, where no control may
        // respond. Once released, the dial goes on to 0.25 and the second collider takes over.
        selector.Scene.Turn(6.25f, 5);
        Assert.All(selector.Enabled, Assert.False);
        selector.Scene.Host.Pointer.Release();
        selector.Scene.Settle();
        Assert.Equal(0.25f, selector.Scene.Anim.animationProgress);
        selector.Scene.Host.Step();
        Assert.Equal([false, true, false, false, false], selector.Enabled);
    }

    [Fact]
    public void The_colour_dots_fade_in_over_a_fifth_of_a_second_between_anchors_and_out_at_rest()
    {
        var selector = new ColliderSelector();
        // 3 degrees leave the dial between anchors, at a progress of about 0.06, and still held.
        selector.Scene.Turn(3f, 3);
        var steps = selector.Scene.Host.StepUntil(() => selector.Dots[0].relativeAlpha == 1f, 20, "the dots to show");
        // A fifth of a second is 6 frames; the seventh allows for rounding.
        Assert.InRange(steps, 1, 7);
        Assert.All(selector.Dots, d => Assert.Equal(1f, d.relativeAlpha));
        selector.Scene.Host.Pointer.Release();
        selector.Scene.Settle();
        selector.Scene.Host.StepUntil(() => selector.Dots[1].relativeAlpha == 0f, 10, "the dots to hide");
    }

    [Fact]
    public void After_completion_the_colliders_keep_their_last_state()
    {
        var selector = new ColliderSelector();
        selector.Detector.levelCompleted = true;
        selector.Scene.Turn(6.25f, 5);
        // The same turn switches every collider off while the level is unfinished, so the first
        // one still being on shows that the selector has stopped.
        Assert.Equal([true, false, false, false, false], selector.Enabled);
    }

    /// <summary>Two stacks the selector hands over between: anchor 0 chooses stack 0, anchor 0.25 stack 1 (mirrored).</summary>
    private sealed class StackSelector
    {
        public DialScene Scene { get; }
        public List<SwipeStackNewBehaviour> Stacks { get; } = [];
        public List<ColorChangingItem> Items { get; } = [];
        public levelComplitedIndication Detector { get; private set; } = null!;

        /// <summary>
        /// The two stacks start with multipliers whose signs are open to correction: -0.4 on the
        /// plain one, and a value chosen by the test on the mirrored one.
        /// </summary>
        public StackSelector(float secondMultiplier = 1.5f)
        {
            Scene = new DialScene(s =>
            {
                Detector = AddDetector(s);
                var changing = s.Dial.AddComponent<HandleColorChanging>();
                for (var i = 0; i < 2; i++)
                {
                    var o = s.Host.World.CreateObject($"Stack{i}");
                    o.Transform.LocalPosition = new System.Numerics.Vector3(20f, 10f * i, 0f);
                    var stack = o.AddComponent<SwipeStackNewBehaviour>();
                    stack.mouseMultiplier = i == 0 ? -0.4f : secondMultiplier;
                    Stacks.Add(stack);
                    var collider = o.AddComponent<CircleCollider2D>();
                    // Off at the start, so an enabled collider shows that the selector has chosen
                    // its stack.
                    collider.Enabled = false;
                    var handle = s.Host.World.CreateObject($"Handle{i}");
                    // The item ties a dial position to its stack, handle and collider; the last
                    // argument marks the second as mirrored.
                    Items.Add(new ColorChangingItem(0.25f * i, o, handle, collider, i == 1));
                }
                changing.items = Items;
            });
            // Gives the selector a frame in which to act on the resting dial, so stack 0 is
            // already chosen when the constructor returns.
            Scene.Host.Step();
        }

        /// <summary>
        /// Turns relative to where the dial stands and completes the whole hand-over: 12.5 moves
        /// one anchor on and -12.5 one back.
        /// </summary>
        public void Choose(float degrees)
        {
            Scene.Turn(degrees, 5);
            Scene.Host.Pointer.Release();
            Scene.Settle();
            Scene.Host.Step();
        }
    }

    [Fact]
    public void The_first_rest_after_start_gives_the_chosen_stack_its_collider_background_and_direction()
    {
        var selector = new StackSelector();
        Assert.True(selector.Items[0].activeCollider!.Enabled);
        Assert.True(selector.Stacks[0].animateBackground);
        Assert.Same(selector.Items[0].handle, selector.Stacks[0].backgroundObject);
        // The plain stack was set up with -0.4 and now has the absolute value, so choosing it also
        // corrects a wrong sign.
        Assert.Equal(0.4f, selector.Stacks[0].mouseMultiplier);
        Assert.False(selector.Items[1].activeCollider!.Enabled);
        Assert.False(selector.Stacks[1].animateBackground);
    }

    /// <summary>
    /// Progress already reads exactly 0.25 while the pointer is held, so position alone must not
    /// trigger the change; otherwise stacks would switch while the player is still turning past an
    /// anchor.
    /// </summary>
    [Fact]
    public void Holding_the_selector_on_an_anchor_hands_nothing_over_until_it_is_released_and_rests()
    {
        var selector = new StackSelector();
        selector.Scene.Turn(12.5f, 5);
        selector.Scene.Host.Step(5);
        Assert.Equal(0.25f, selector.Scene.Anim.animationProgress);
        Assert.True(selector.Items[0].activeCollider!.Enabled);
        Assert.False(selector.Items[1].activeCollider!.Enabled);
        selector.Scene.Host.Pointer.Release();
        selector.Scene.Settle();
        selector.Scene.Host.Step();
        Assert.False(selector.Items[0].activeCollider!.Enabled);
        Assert.False(selector.Stacks[0].animateBackground);
        Assert.True(selector.Items[1].activeCollider!.Enabled);
        Assert.True(selector.Stacks[1].animateBackground);
        Assert.Same(selector.Items[1].handle, selector.Stacks[1].backgroundObject);
    }

    /// <summary>
    /// Choosing the stack a second time is the point here. Flipping the sign on each choice would
    /// give 1.5 after the second, whereas negating the absolute value gives -1.5 from either start
    /// and after any number of choices.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(-1.5f)]
    public void A_mirrored_stack_drags_with_the_negated_absolute_multiplier_however_often_chosen(float multiplier)
    {
        var selector = new StackSelector(multiplier);
        selector.Choose(12.5f);
        Assert.Equal(-1.5f, selector.Stacks[1].mouseMultiplier);
        selector.Choose(-12.5f);
        selector.Choose(12.5f);
        Assert.Equal(-1.5f, selector.Stacks[1].mouseMultiplier);
    }

    /// <summary>
    /// Unlike the collider selector, which keeps its last state, this one also switches off the
    /// collider that was on, so neither stack can be dragged after the end.
    /// </summary>
    [Fact]
    public void After_completion_a_released_selector_switches_every_collider_off_and_none_on()
    {
        var selector = new StackSelector();
        selector.Detector.levelCompleted = true;
        selector.Choose(12.5f);
        Assert.All(selector.Items, i => Assert.False(i.activeCollider!.Enabled));
    }

    [Fact]
    public void A_listed_position_sets_the_stacks_background_animation_and_sound_and_between_them_nothing_changes()
    {
        SwipeStackNewBehaviour stack = null!;
        swipeObjectAnimation background = null!;
        var scene = new DialScene(s =>
        {
            var o = s.Host.World.CreateObject("Stack");
            stack = o.AddComponent<SwipeStackNewBehaviour>();
            background = LevelFixture.ScrubbedItem(s.Host.World, "Handle");
            // The sound setting is checked on the animation of the stack's background object, so
            // that link has to exist before the control runs.
            stack.backgroundObject = background.SceneObject;
            var control = s.Host.World.CreateObject("Sounds").AddComponent<HandleAnimAndSoundControl>();
            control.controller = s.Anim;
            // Both entries address the same stack. As the assertions show, the third argument is
            // the sound and the fourth the background animation, so 0 asks for animation without
            // sound and 0.5 for the opposite.
            control.items = [new(o, 0f, false, true), new(o, 0.5f, true, false)];
        });
        Assert.True(stack.animateBackground);
        Assert.False(background.playSound);
        // Stops at 0.25, an anchor that no entry lists, so the settings made at 0 must remain.
        scene.Turn(12.5f, 5);
        Assert.True(stack.animateBackground);
        Assert.False(background.playSound);
        // Continues the held drag by another 12.5 degrees to 0.5. There is no release here: unlike
        // the stack selector, this control acts on the position while the dial is still held.
        scene.Host.Pointer.DragAlongArc(DialScene.Pivot, 12.5f, 5);
        scene.Host.Step();
        Assert.False(stack.animateBackground);
        Assert.True(background.playSound);
    }
}
