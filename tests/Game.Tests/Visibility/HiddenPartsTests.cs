/*
 * Checks how turning a dial reveals some parts and hides others, through alpha controls and
 * colliders. Reveal wires one such setup to a DialScene, and its At method sets the dial's
 * progress directly and lets the behaviour catch up. The later tests add the final point, where
 * the progress of the level's goal objects drives extra parts, and the bridge, where items
 * crossing between two stacks fade with the bridge's own progress. Expected alphas follow from
 * simple proportions, so they can be worked out by hand.
 */
using Engine;
using Game.Puzzle;
using Game.Tests.Puzzle;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class HiddenPartsTests
{
    /// <summary>A revealing dial (range 0..0.5, fully revealing at 0.25) with one visible and one hidden part, each with an alpha control.</summary>
    private sealed class Reveal
    {
        public DialScene Scene { get; }
        public HidenParts Parts { get; private set; } = null!;
        public AlphaControl Visible { get; private set; } = null!;
        public AlphaControl Hidden { get; private set; } = null!;
        public CircleCollider2D On { get; private set; } = null!;
        public CircleCollider2D Off { get; private set; } = null!;

        /// <summary>
        /// The parts are built inside the DialScene's configure callback, since the dial's
        /// animation from that scene is needed as the controller.
        /// </summary>
        public Reveal(bool instantHide = false)
        {
            Scene = new DialScene(s =>
            {
                Parts = s.Host.World.CreateObject("Reveal").AddComponent<HidenParts>();
                (Parts.controller, Parts.progressStartPoint, Parts.progressEndPoint, Parts.instantHide) = (s.Anim, 0f, 0.5f, instantHide);
                Visible = Part(s, "Shown");
                Hidden = Part(s, "Hid");
                Parts.visibleParts = [Visible.SceneObject];
                Parts.hiddenParts = [Hidden.SceneObject];
                On = s.Host.World.CreateObject("On").AddComponent<CircleCollider2D>();
                Off = s.Host.World.CreateObject("Off").AddComponent<CircleCollider2D>();
                // On starts disabled and Off stays enabled, the reverse of what revealing asks
                // for, so both have to be switched for a test to pass.
                On.Enabled = false;
                Parts.enabledColliders = [On];
                Parts.disabledColliders = [Off];
            });
        }

        /// <summary>Sets the dial and steps twice: coming out of its idle state the reveal writes from its second tick on.</summary>
        public void At(float progress)
        {
            Scene.Anim.animationProgress = progress;
            Scene.Host.Step(2);
        }
    }

    /// <summary>
    /// Puts the sprite and its alpha control on a child object. The control is returned, and its
    /// SceneObject, the child, is what goes into the part lists.
    /// </summary>
    private static AlphaControl Part(DialScene s, string name)
    {
        var parent = s.Host.World.CreateObject(name);
        var child = s.Host.World.CreateObject("Picture", parent);
        child.AddComponent<SpriteRenderer>();
        return child.AddComponent<AlphaControl>();
    }

    /// <summary>
    /// The reveal rises from 0 at the start point to 1 in the middle and falls again: 0.0625 is a
    /// quarter of the way to 0.25, giving 0.25, and 0.375 is halfway down, giving 0.5. Hidden parts
    /// get the remainder, or 0 straight away with instantHide.
    /// </summary>
    [Theory]
    [InlineData(0.125f, false, 0.5f, 0.5f)]
    [InlineData(0.125f, true, 0.5f, 0f)]
    [InlineData(0.25f, false, 1f, 0f)]
    [InlineData(0.375f, false, 0.5f, 0.5f)]
    [InlineData(0.0625f, false, 0.25f, 0.75f)]
    public void Turning_reveals_the_visible_parts_and_hides_the_others(float progress, bool instantHide, float visible, float hidden)
    {
        var reveal = new Reveal(instantHide);
        reveal.At(progress);
        Assert.Equal(visible, reveal.Visible.renderAlpha, 4);
        Assert.Equal(hidden, reveal.Hidden.renderAlpha, 4);
        Assert.True(reveal.On.Enabled);
        Assert.False(reveal.Off.Enabled);
    }

    [Fact]
    public void At_no_reveal_it_writes_once_and_then_leaves_everything_as_it_is()
    {
        var reveal = new Reveal();
        reveal.At(0.125f);
        // Returning to the start point must still write the end values, 0 and 1, before the
        // behaviour goes inactive; otherwise the parts would stay half faded.
        reveal.At(0f);
        Assert.Equal(0f, reveal.Visible.renderAlpha);
        Assert.Equal(1f, reveal.Hidden.renderAlpha);
        Assert.False(reveal.Parts.active);
        // Values changed by hand while inactive act as markers: if the behaviour still wrote at no
        // reveal, the 0.3 and the disabled collider would be overwritten.
        reveal.Visible.renderAlpha = 0.3f;
        reveal.On.Enabled = false;
        reveal.At(0f);
        Assert.Equal(0.3f, reveal.Visible.renderAlpha);
        Assert.False(reveal.On.Enabled);
        // Leaving the start point again has to wake the behaviour, here up to the full reveal.
        reveal.At(0.25f);
        Assert.Equal(1f, reveal.Visible.renderAlpha);
    }

    /// <summary>
    /// A goal at 0.5 counts as 1 and one at 0.3 as 0.3 / 0.5 = 0.6. Two finished goals do not lift
    /// the result above 0.6, so it is not an average, which would be about 0.87. One goal at 0
    /// keeps the final step from starting, and the ordinary reveal runs instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, 0.3f }, true, 0.6f)]
    [InlineData(new[] { 0.5f, 0f, 0.3f }, false, 0f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, true, 1f)]
    public void At_the_final_point_the_final_parts_follow_the_goals_unless_a_goal_is_at_zero(float[] goals, bool final, float finalAlpha)
    {
        AlphaControl last = null!;
        var reveal = new Reveal();
        var parts = reveal.Scene.Host.World;
        reveal.Scene.Host.World.Build(() =>
        {
            for (var i = 0; i < goals.Length; i++)
            {
                var item = LevelFixture.ScrubbedItem(parts, $"Goal{i}");
                item.animationProgress = goals[i];
                reveal.Scene.Progress!.progressObjects.Add(item.SceneObject);
            }
            last = Part(reveal.Scene, "Last");
            // Starts invisible, so that an alpha of 0.6 or 1 must have been written by the final
            // step.
            last.renderAlpha = 0f;
        });
        reveal.Parts.finalPoint = true;
        reveal.Parts.finalParts = [last.SceneObject];
        reveal.Scene.Host.Step();
        // The dial stands halfway into the reveal, where the ordinary case would switch the On
        // collider on. The last assertion uses this: during the final step that collider stays
        // off.
        reveal.At(0.125f);
        Assert.Equal(final, reveal.Parts.finalStep);
        Assert.Equal(finalAlpha, last.renderAlpha, 4);
        Assert.Equal(!final, reveal.On.Enabled);
    }

    [Fact]
    public void At_the_final_point_a_goal_object_with_both_animations_counts_with_its_circular_one()
    {
        var reveal = new Reveal();
        var world = reveal.Scene.Host.World;
        world.Build(() =>
        {
            var item = LevelFixture.ScrubbedItem(world, "Goal");
            item.animationProgress = 0.5f;
            // A dial at progress 0 with an empty goal range: its goal value is 0, the scrubbed one's is 1.
            item.SceneObject.AddComponent<CircularAnimation>().anchors = [0f];
            reveal.Scene.Progress!.progressObjects.Add(item.SceneObject);
        });
        reveal.Parts.finalPoint = true;
        reveal.Scene.Host.Step();
        reveal.At(0.125f);
        // Counting the scrubbed animation would give 1 and start the final step, so false shows
        // that the circular one was taken.
        Assert.False(reveal.Parts.finalStep);
    }

    [Fact]
    public void An_item_crossing_from_a_visible_stack_into_a_hidden_one_fades_out_and_the_other_fades_in()
    {
        HidenParts parts = null!;
        var scene = new BridgeScene(startAnchor: 1, configure: s =>
        {
            // The fade is written to alpha controls, so the items of both stacks need one before
            // the reveal is set up.
            foreach (var item in s.Level.Stacks.SelectMany(st => st.items)) item.AddComponent<AlphaControl>();
            var reveal = s.Level.World.CreateObject("Revealer");
            var dial = DialScene.Turned(reveal);
            dial.startAnchor = 2;
            parts = reveal.AddComponent<HidenParts>();
            (parts.controller, parts.progressStartPoint, parts.progressEndPoint) = (dial, 0f, 1f);
            (parts.bridge, parts.bridgeController, parts.fbSecondVisble) = (true, s.Bridge, false);
        });
        // Half of the 12.5 degrees that take the bridge across, so progress is 0.5 and both items
        // stand at half alpha.
        scene.Turn(0, 6.25f);
        Assert.Equal(0.5f, scene.Bridge.animationProgress, 3);
        Assert.Equal(0.5f, scene.Item("A0").GetComponent<AlphaControl>()!.renderAlpha, 3);
        Assert.Equal(0.5f, scene.Item("B0").GetComponent<AlphaControl>()!.renderAlpha, 3);
        // Adds 3.125 degrees to the same drag: 9.375 / 12.5 = 0.75. The item on the visible side
        // drops to 1 - 0.75 = 0.25, and the one on the hidden side rises to 0.75.
        scene.TurnHeld(0, 3.125f, 3);
        Assert.Equal(0.25f, scene.Item("A0").GetComponent<AlphaControl>()!.renderAlpha, 3);
        Assert.Equal(0.75f, scene.Item("B0").GetComponent<AlphaControl>()!.renderAlpha, 3);
        Assert.True(parts.fbFirstMoving && parts.fbSecondMoving);
    }
}
