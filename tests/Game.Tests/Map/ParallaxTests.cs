/*
 * Checks two scripts that move scene objects as the device tilts, running them frame by frame on a
 * headless host. Layers builds ParallaxController layers and measures how far they have moved from
 * a common base position, while Offsetter builds one AccelerometrParallaxController that moves a
 * separate item. Both helpers step one frame before handing over, so the scripts have started and
 * taken their neutral attitude by the time a test turns the tilt. A turn shows in the positions
 * only after further steps.
 */
using System.Numerics;
using Engine;
using Game.Map;

namespace Game.Tests.Map;

public class ParallaxTests
{
    private sealed class Layers
    {
        public HeadlessHost Host = new();
        public List<ParallaxController> All = [];

        /// <summary>
        /// The setups run inside Build, ahead of the first step, so a level, speed or MaxOffset set
        /// there is in place when the layer starts and works out its speed and limits.
        /// </summary>
        public static Layers Create(params Action<ParallaxController>[] setups)
        {
            var l = new Layers();
            l.Host.World.Build(() =>
            {
                foreach (var setup in setups)
                {
                    var o = l.Host.World.CreateObject($"Layer{l.All.Count}");
                    o.Transform.LocalPosition = new Vector3(2f, 3f, 1f);
                    var layer = o.AddComponent<ParallaxController>();
                    setup(layer);
                    l.All.Add(layer);
                }
            });
            l.Host.Step();
            return l;
        }

        /// <summary>
        /// Subtracts the same (2, 3, 1) that Create places the layers at; the two must change
        /// together or every measured shift is off by the difference.
        /// </summary>
        public Vector3 Shift(int layer) => All[layer].Transform.LocalPosition - new Vector3(2f, 3f, 1f);
    }

    [Fact]
    public void The_deepest_layer_moves_seven_and_a_half_times_as_far_as_the_shallowest_for_one_tilt()
    {
        var l = Layers.Create(p => p.level = 0, p => p.level = 5, p => p.level = 9);
        l.Host.Tilt.Turn(6f, 10f);
        l.Host.Step(60);
        Assert.Equal(0.1f, l.All[0].speed);
        Assert.Equal(0.8f, l.All[2].speed);
        // Level 5 runs at 0.75 and level 0 at 0.1, hence 0.75 / 0.1 = 7.5. Level 9 is only checked
        // for its speed of 0.8.
        Assert.Equal(7.5f, l.Shift(1).X / l.Shift(0).X, 2);
        Assert.Equal(7.5f, l.Shift(1).Y / l.Shift(0).Y, 2);
        // The vertical shift is 1.1 times the gravity's change; the horizontal one its change itself.
        var g = TiltMath.GravityFor(6f, 10f);
        Assert.Equal(0.75f * g.X, l.Shift(1).X, 3);
        // Gravity's neutral Y is −1, so its change is g.Y − (−1), written as g.Y + 1; the neutral
        // X is 0 and needs no such term.
        Assert.Equal(0.75f * 1.1f * (g.Y + 1f), l.Shift(1).Y, 3);
        Assert.Equal(0f, l.Shift(1).Z);
    }

    [Fact]
    public void A_speed_multiplier_scales_the_table_speed_of_its_layer()
    {
        var l = Layers.Create(p => { p.level = 2; p.speedMult = 2f; }, p => p.speed = 0.3f);
        // Level 2 has a table speed of 0.5, doubled to 1 by the multiplier. The second layer sets
        // no level, and the speed it was given survives the start.
        Assert.Equal(1f, l.All[0].speed);
        Assert.Equal(0.3f, l.All[1].speed);
    }

    [Fact]
    public void Held_within_twenty_degrees_the_layer_stays_shifted()
    {
        var l = Layers.Create(p => p.speed = 0.8f);
        l.Host.Tilt.Turn(0f, 15f);
        l.Host.Step(30);
        var shifted = l.Shift(0);
        l.Host.Step(300);
        Assert.False(l.All[0].restoring);
        Assert.Equal(shifted.X, l.Shift(0).X, 4);
        // Rules out a layer that never moved, which would pass the comparison above with a shift
        // of zero both times.
        Assert.NotEqual(0f, shifted.X);
    }

    [Fact]
    public void Held_past_twenty_degrees_the_neutral_direction_catches_up_to_twenty_and_the_layer_drifts_back()
    {
        var l = Layers.Create(p => p.speed = 0.8f);
        l.Host.Tilt.Turn(0f, 28f);
        l.Host.Step();
        // At 28 degrees one frame is enough to set restoring; the flag drops again once the
        // neutral direction has come within twenty degrees of the held one.
        Assert.True(l.All[0].restoring);
        l.Host.Step(10);
        var early = MathF.Abs(l.Shift(0).X);
        l.Host.Step(600);
        Assert.False(l.All[0].restoring);
        var layer = l.All[0];
        // The neutral direction stops just inside the limit instead of reaching the held one, so
        // some 19 to 20 of the 28 degrees remain and the layer keeps a smaller shift.
        Assert.InRange(ParallaxController.AngleDegrees(layer.defaultAcceleration, layer.acceleration), 19f, 20f);
        Assert.True(MathF.Abs(l.Shift(0).X) < early);
    }

    [Fact]
    public void The_shift_never_exceeds_the_largest_offset()
    {
        // A speed of 50 pushes both axes far beyond their limits, so the positions read afterwards
        // are the clamped ones.
        var l = Layers.Create(p => { p.speed = 50f; p.MaxOffset = new Vector3(0.5f, 0.25f, 0f); });
        l.Host.Tilt.Turn(-18f, 18f);
        l.Host.Step(30);
        Assert.Equal(0.5f, MathF.Abs(l.Shift(0).X), 4);
        Assert.Equal(0.25f, MathF.Abs(l.Shift(0).Y), 4);
        // The limit is stored as a position, not an offset: base (2, 3, 1) plus (0.5, 0.25, 0).
        Assert.Equal(new Vector3(2.5f, 3.25f, 1f), l.All[0].maxPos);
    }

    /// <summary>
    /// The tilt is turned before the scene is built, so the script takes startX and startY as its
    /// reference attitude. The script sits on "Sky" but moves "Moon", which is why both are
    /// returned.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Item, AccelerometrParallaxController Script) Offsetter(float startX, float startY)
    {
        var host = new HeadlessHost();
        host.Tilt.Turn(startX, startY);
        SceneObject item = null!;
        AccelerometrParallaxController script = null!;
        host.World.Build(() =>
        {
            var camera = host.World.CreateObject("Main Camera");
            var c = camera.AddComponent<Camera>();
            c.IsMain = true;
            c.OrthographicSize = 10f;
            item = host.World.CreateObject("Moon");
            item.Transform.LocalPosition = new Vector3(4f, 5f, 0f);
            script = host.World.CreateObject("Sky").AddComponent<AccelerometrParallaxController>();
            script.item = item;
            script.gMagnitude = 0.1f;
        });
        host.Step();
        return (host, item, script);
    }

    [Theory]
    [InlineData(5f, 355f, 10f)]
    [InlineData(355f, 5f, -10f)]
    [InlineData(40f, 10f, 30f)]
    public void The_attitude_difference_wraps_into_a_half_turn_either_way(float start, float now, float delta)
    {
        var (host, item, script) = Offsetter(start, 0f);
        host.Tilt.Turn(now, 0f);
        host.Step();
        // The difference is start minus now, wrapped by a full turn: 5 − 355 = −350 becomes 10,
        // and 355 − 5 = 350 becomes −10.
        Assert.Equal(delta, script.gyroDelta.X, 3);
        // The item is placed at the offset itself, not at startPos plus the offset: a difference
        // of 10 at gMagnitude 0.1 gives Y = −1, although the item began at Y = 5.
        Assert.Equal(new Vector3(0f, -delta * 0.1f, 0f).Y, item.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, item.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(4f, 5f, 0f), script.startPos);
    }

    [Fact]
    public void A_press_re_centres_the_offset_on_the_present_attitude()
    {
        var (host, item, _) = Offsetter(0f, 350f);
        host.Tilt.Turn(0f, 10f);
        host.Step();
        // 350 − 10 = 340 wraps to −20, times 0.1 is −2. A turn about Y moves the item along X with
        // its sign kept, unlike the X turn, which is negated.
        Assert.Equal(-2f, item.Transform.LocalPosition.X, 3);
        host.Pointer.PressAt(Vector2.Zero);
        // A frame has to run while the pointer is down for the script to see the press.
        host.Step();
        host.Pointer.Release();
        host.Step();
        Assert.Equal(0f, item.Transform.LocalPosition.X, 3);
        host.Tilt.Turn(0f, 5f);
        host.Step();
        // The reference is now 10, so turning to 5 gives (10 − 5) × 0.1 = 0.5; against the old
        // reference of 350 it would be −1.5.
        Assert.Equal(0.5f, item.Transform.LocalPosition.X, 3);
    }
}
