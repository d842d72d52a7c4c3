/*
 * Checks how dragging moves the map camera: only in y, opposite to the pointer, within the limits
 * and with the backdrop following at a fifth. Each test creates the map with a stored start point
 * and steps once so that the camera stands there before the pointer goes down. The tests read both
 * the camera height and mouseOffset, which measure different things once a limit, the refresh flag
 * or a disabled script holds the camera.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Map;

public class MapCameraDragTests
{
    [Fact]
    public void A_drag_keeps_the_pressed_map_point_under_the_pointer_in_y_only_and_carries_the_backdrop_at_a_fifth()
    {
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", 5f));
        map.Host.Step();
        map.Press();
        var pressed = map.Host.Pointer.WorldPosition;
        // Down and to the right on the screen: the map follows down, so the camera rises; x is ignored.
        map.MovePointer(new Vector2(1.5f, -2f), 8);

        // The pointer went down by 2, so the camera rose from 5 to 7.
        Assert.Equal(7f, map.CameraY, 3);
        Assert.Equal(MapFixture.CameraX, map.Camera.Transform.Position.X);
        Assert.Equal(MapFixture.CameraZ, map.Camera.Transform.Position.Z);
        Assert.Equal(pressed.Y, map.Host.Pointer.WorldPosition.Y, 3);
        var backdrop = map.Backdrop.Transform.Position;
        Assert.Equal((MapFixture.BackdropStart.X, MapFixture.BackdropStart.Z), (backdrop.X, backdrop.Z));
        Assert.Equal(7f / 5f, backdrop.Y, 3);
        Assert.True(map.Map.dragging);
        // The offset is the pointer's travel on the screen, not the camera's, so its sign is the
        // opposite.
        Assert.Equal(-2f, map.Map.mouseOffset, 3);
    }

    [Theory]
    [InlineData(5f, -0.2f, 5.2f)]
    [InlineData(5f, 0.2f, 4.8f)]
    [InlineData(10f, -0.2f, 10f)]
    [InlineData(0f, 0.2f, 0f)]
    [InlineData(9f, -3f, 10f)]
    public void The_camera_stays_inside_its_limits_while_the_offset_still_measures_the_pointer_travel(float start, float pointerRise, float cameraY)
    {
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", start));
        map.Host.Step();
        map.Press();
        map.MovePointer(new Vector2(0f, pointerRise), 4);

        // From 9, a pull of 3 down would give 12, which is cut to the limit of 10, while the
        // offset still reads -3.
        Assert.Equal(cameraY, map.CameraY, 3);
        // Level buttons and the level-text button read the offset to tell a tap from a drag.
        Assert.Equal(pointerRise, map.Map.mouseOffset, 3);
    }

    [Fact]
    public void Without_refresh_a_drag_holds_the_map_still_and_the_camera_jumps_to_the_finger_when_refresh_returns()
    {
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", 5f));
        map.Host.Step();
        map.Map.refresh = false;
        map.Press();
        map.MovePointer(new Vector2(0f, -2f), 6);
        Assert.Equal(5f, map.CameraY);
        // The drag goes on being worked out in camPos even though the camera is not moved to it.
        Assert.Equal(7f, map.Map.camPos.Y, 3);

        // The pointer is still held, so one step takes the camera straight from 5 to 7 without a
        // glide.
        map.Map.refresh = true;
        map.Host.Step();
        Assert.Equal(7f, map.CameraY, 3);
        Assert.Equal(7f / 5f, map.Backdrop.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_switched_off_map_tracks_nothing_and_starts_again_from_where_the_camera_is()
    {
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", 5f));
        map.Host.Step();
        map.Map.Enabled = false;
        map.Swipe(2f, 6);
        map.Host.Step(10);
        Assert.Equal(5f, map.CameraY);
        Assert.Equal(0f, map.Map.mouseOffset);

        // Moved while the script is off, to show that it starts from the camera's present place
        // and not from a remembered one.
        map.Camera.Transform.Position = map.Camera.Transform.Position with { Y = 6f };
        map.Map.Enabled = true;
        map.Host.Step();
        // After one step the camera has left 6 but is not yet at 5, so it is gliding to the stop
        // point rather than jumping.
        Assert.InRange(map.CameraY, 5f, 6f - 0.01f);
        map.GlideTo(5f, 120);
    }

    [Fact]
    public void Without_snapping_the_camera_stays_wherever_the_drag_left_it()
    {
        var map = MapFixture.Create(m => m.snapToPoints = false, p => p.SetFloat("mapStartPoint", 5f));
        map.Host.Step();
        map.Swipe(1.7f, 20);
        // Gives a snap time to show; 6.7 would otherwise be drawn to the stop point at 5.
        map.Host.Step(60);
        Assert.Equal(6.7f, map.CameraY, 3);
    }
}
