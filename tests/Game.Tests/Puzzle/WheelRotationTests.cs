/*
 * Checks how a drag around the screen centre becomes the wheel's value, in a headless world driven
 * by a scripted pointer.
 */
using System.Numerics;
using Game.Puzzle;
using Game.Tests.Visibility;

namespace Game.Tests.Puzzle;

public class WheelRotationTests
{
    /// <summary>
    /// With factor 0.5, -120 degrees give -60; -600 stops at the lower bound -450 and 5000 at the
    /// upper bound 4560.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f, 90f)]
    [InlineData(-120f, 0.5f, -60f)]
    [InlineData(-600f, 1f, -450f)]
    [InlineData(5000f, 1f, 4560f)]
    public void Turning_around_the_screen_centre_adds_degrees_times_the_factor_within_its_bounds(float degrees, float factor, float value)
    {
        var host = FadeScene.WithCamera();
        wheelRotation wheel = null!;
        host.World.Build(() =>
        {
            wheel = host.World.CreateObject("Wheel").AddComponent<wheelRotation>();
            wheel.factor = factor;
        });
        host.Pointer.PressAt(new Vector2(0f, 5f));
        host.Pointer.DragAlongArc(Vector2.Zero, degrees, 200);
        host.Step();
        Assert.Equal(value, wheel.myValue, 1);
        host.Pointer.Release();
        host.Step();
        // A new press after the release starts again from 0.
        host.Pointer.PressAt(new Vector2(5f, 0f));
        host.Step();
        Assert.Equal(0f, wheel.myValue);
    }
}
