/*
 * Drives PointerTilt through a 540x960 window at 30 steps a second and reads back its gravity and
 * attitude. The first Follow inside the window sets the place that later movement is measured
 * from, so the tests start from Entered. After that the tilt changes on calls where the pointer
 * has moved.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Render.Tests;

public class PointerTiltTests
{
    private const float Step = 1f / 30f;

    private static PointerTilt Entered(Vector2 at)
    {
        var tilt = new PointerTilt();
        tilt.Follow(at, true, 540, 960, Step);
        return tilt;
    }

    [Fact]
    public void Entering_the_window_tilts_nothing_and_a_still_pointer_moves_nothing()
    {
        var tilt = Entered(new Vector2(540f, 960f));
        Assert.Equal(FixedTilt.Upright, tilt.Gravity);
        // Resting in the far corner must not build up tilt, however many steps pass.
        for (var i = 0; i < 30; i++) tilt.Follow(new Vector2(540f, 960f), true, 540, 960, Step);
        Assert.Equal(FixedTilt.Upright, tilt.Gravity);
        Assert.Equal(Vector3.Zero, tilt.AttitudeEuler);
    }

    [Fact]
    public void A_moving_pointer_eases_the_tilt_towards_its_place_and_a_still_one_holds_it()
    {
        var tilt = Entered(new Vector2(270f, 480f));
        tilt.Follow(new Vector2(540f, 480f), true, 540, 960, Step);
        var first = tilt.AttitudeEuler.Y;
        // One step covers part of the way: more than 1 degree, but still over 1 degree short of
        // the limit.
        Assert.InRange(first, 1f, PointerTilt.MaxDegrees - 1f);
        Assert.True(tilt.Gravity.X < 0f, "the right side away tips gravity to the left");
        var held = tilt.Gravity;
        for (var i = 0; i < 20; i++) tilt.Follow(new Vector2(540f, 480f), true, 540, 960, Step);
        Assert.Equal(held, tilt.Gravity);
        // Wiggling at the right edge brings the full turn.
        for (var i = 0; i < 60; i++) tilt.Follow(new Vector2(540f - (i % 2), 480f), true, 540, 960, Step);
        Assert.Equal(PointerTilt.MaxDegrees, tilt.AttitudeEuler.Y, 0);
        // The pointer stays at y 480, half of 960, so there is no turn about X.
        Assert.Equal(0f, tilt.AttitudeEuler.X, 3);
    }

    [Fact]
    public void A_pointer_outside_the_window_leaves_the_tilt_where_it_is()
    {
        var tilt = Entered(new Vector2(270f, 480f));
        tilt.Follow(new Vector2(270f, 960f), true, 540, 960, Step);
        var before = tilt.Gravity;
        Assert.True(tilt.Gravity.Z > 0f);
        // The position (0, 0) would tilt the other way if it were read; the false flag makes
        // Follow ignore it.
        tilt.Follow(new Vector2(0f, 0f), false, 540, 960, Step);
        Assert.Equal(before, tilt.Gravity);
    }

    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(370f, 10f)]
    [InlineData(0f, 0f)]
    public void Attitude_angles_read_within_one_turn(float degrees, float wrapped) =>
        Assert.Equal(wrapped, TiltMath.Wrap360(degrees), 3);
}
