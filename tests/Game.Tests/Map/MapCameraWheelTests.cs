using Engine;
using Game.Map;

namespace Game.Tests.Map;

/// <summary>
/// The mouse wheel and touchpad scroll on a map (the fixture's view is 10 units tall, so a notch moves
/// the camera 10/12 of a unit): the camera moves as a drag would, within the limits, waits while the
/// wheel is busy and 0.3 s after it, and then snaps to the nearest stop point.
/// </summary>
public class MapCameraWheelTests
{
    private const float Notch = 10f / 12f;

    private static MapFixture MapAt(float y, Action<IPreferenceStore>? preferences = null)
    {
        var map = MapFixture.Create(preferences: p =>
        {
            p.SetFloat("mapStartPoint", y);
            preferences?.Invoke(p);
        });
        map.Host.Step();
        return map;
    }

    private static void Scroll(MapFixture map, float notches)
    {
        map.Host.Pointer.Scroll(notches);
        map.Host.Step();
    }

    [Theory]
    [InlineData(5f, 1f, 5f + Notch)]
    [InlineData(5f, -2f, 5f - 2 * Notch)]
    [InlineData(5f, 0.3f, 5f + 0.3f * Notch)]
    [InlineData(9.5f, 3f, 10f)]
    [InlineData(0.5f, -1f, 0f)]
    public void A_notch_moves_the_camera_a_twelfth_of_the_view_within_the_limits(float start, float notches, float cameraY)
    {
        var map = MapAt(start);
        Scroll(map, notches);
        Assert.Equal(cameraY, map.CameraY, 4);
        Assert.Equal(cameraY / 5f, map.Backdrop.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(4f, 5f)]
    [InlineData(6f, 5f)]
    public void Once_the_wheel_rests_the_camera_snaps_to_the_nearest_stop_point_and_never_jumps_one(float notches, float target)
    {
        var map = MapAt(0f);
        // A fast wheel: the notches come in three frames, far quicker than a fast swipe.
        for (var i = 0; i < 3; i++) Scroll(map, notches / 3f);
        var left = map.CameraY;
        Assert.Equal(notches * Notch, left, 4);
        map.Host.Step(8);
        Assert.Equal(left, map.CameraY);
        map.GlideTo(target, 200);
    }

    [Fact]
    public void The_wheel_takes_over_a_key_glide_and_the_opening_glide()
    {
        var map = MapAt(0f);
        map.Key(GameKey.Up);
        map.Host.Step(3);
        Scroll(map, -1f);
        Assert.False(map.Map.isFastSwipe);
        map.GlideTo(0f, 200);

        var opening = MapAt(0f, p =>
        {
            p.SetInt("moveMapOnStart", 1);
            p.SetFloat("moveMapToPoint", 10f);
        });
        opening.Host.Step(3);
        Scroll(opening, 1f);
        Assert.False(opening.Map.moveToPointOnStart);
        Assert.Equal(1f, opening.Map.animationSpeed);
    }

    [Fact]
    public void While_the_pointer_is_held_the_drag_alone_moves_the_camera()
    {
        var map = MapAt(5f);
        map.Press();
        Scroll(map, 3f);
        Assert.Equal(5f, map.CameraY, 4);
        map.Host.Pointer.Release();
        map.Host.Step(20);
        Assert.Equal(5f, map.CameraY);
    }
}
