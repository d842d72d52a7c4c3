/*
 * Checks how the map camera picks a stop point after a drag and glides to it, on a map with stops
 * at 0, 5 and 10 unless a test changes them. The usual path is a frame to start the map, a swipe
 * of a given rise and frame count, then stepping until the camera sits on its target. Rise and
 * frame count together decide whether a swipe counts as fast.
 */
using Engine;

namespace Game.Tests.Map;

public class MapCameraSnapTests
{
    [Theory]
    [InlineData(2.5f, 1)]
    [InlineData(2.4f, 0)]
    [InlineData(7.5f, 2)]
    [InlineData(7.4f, 1)]
    [InlineData(5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(10f, 2)]
    [InlineData(-3f, 0)]
    [InlineData(12f, 2)]
    public void The_nearest_stop_point_takes_the_closer_neighbour_and_a_tie_goes_up(float y, int index)
    {
        var map = MapFixture.Create();
        Assert.Equal(index, map.Map.getNearestPointIndex(y));
    }

    /// <summary>
    /// The stored start of 5 and the rise of 3 leave the camera at 8; index -1 offers no target, so
    /// 30 more frames must not move it.
    /// </summary>
    [Fact]
    public void A_map_without_stop_points_has_no_nearest_point_and_leaves_the_camera_where_the_drag_left_it()
    {
        var map = MapFixture.Create(m => m.points = [], p => p.SetFloat("mapStartPoint", 5f));
        Assert.Equal(-1, map.Map.getNearestPointIndex(5f));
        map.Host.Step();
        map.Swipe(3f, 4);
        map.Host.Step(30);
        Assert.Equal(8f, map.CameraY, 3);
    }

    [Fact]
    public void After_a_slow_drag_the_camera_glides_to_the_nearest_point_slowing_in_proportion_and_lands_exactly()
    {
        var map = MapFixture.Create();
        map.Host.Step();
        map.Swipe(3f, 20);
        var released = map.CameraY;
        Assert.Equal(3f, released, 3);
        Assert.False(map.Map.isFastSwipe);

        var previous = released;
        var frames = 0;
        while (map.CameraY != 5f && frames++ < 150)
        {
            map.Host.Step();
            // Speed equals the remaining distance but is at least 0.23 units per second. At 3 it
            // is 2; within 0.23 of the stop the floor takes over, so the camera reaches 5 instead
            // of approaching it forever, and the minimum stops an overshoot.
            var expected = MathF.Min(5f, previous + HeadlessHost.FixedStep * MathF.Max(5f - previous, 0.23f));
            Assert.Equal(expected, map.CameraY, 4);
            previous = map.CameraY;
        }
        Assert.Equal(5f, map.CameraY);
        Assert.Equal(1f, map.Backdrop.Transform.Position.Y);
        map.Host.Step(5);
        Assert.Equal(5f, map.CameraY);
    }

    [Fact]
    public void The_camera_does_not_move_in_the_release_frame()
    {
        var map = MapFixture.Create();
        map.Host.Step();
        map.Press();
        map.MovePointer(new(0f, -3f), 20);
        var held = map.CameraY;
        map.Host.Pointer.Release();
        Assert.Equal(held, map.CameraY);
    }

    /// <summary>
    /// The target lies one stop beyond the point nearest to the release position. A rise of 3 from
    /// 0 ends nearest to 5 and goes on to 10; 1.2 from 5 ends at 6.2, also nearest to 5, and goes
    /// to 10. At either end the end stop itself is the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 10f)]
    [InlineData(10f, 3f, 10f)]
    [InlineData(10f, -3f, 0f)]
    [InlineData(5f, 1.2f, 10f)]
    [InlineData(5f, -1.2f, 0f)]
    [InlineData(0f, -3f, 0f)]
    public void A_fast_swipe_glides_on_to_the_next_stop_point_in_its_direction(float start, float rise, float target)
    {
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", start));
        map.Host.Step();
        map.Swipe(rise, 6);

        Assert.True(map.Map.isFastSwipe);
        Assert.True(map.Map.fastSwipeInit);
        Assert.Equal(target, map.Map.nearestPoint);
        Assert.Equal(rise > 0f ? 1f : -1f, map.Map.animDirection);
        map.GlideTo(target, 200);
        map.Host.Step(5);
        Assert.Equal(target, map.CameraY);
    }

    [Theory]
    [InlineData(0.9f, 6, 0f)]
    [InlineData(3f, 15, 5f)]
    [InlineData(12f, 6, 10f)]
    public void A_swipe_too_short_too_slow_or_too_long_is_not_fast_and_the_camera_returns_to_the_nearest_point(float rise, int frames, float target)
    {
        // The higher limit leaves room for the 12-unit swipe, whose nearest stop is 10.
        var map = MapFixture.Create(m => m.max = 20f);
        map.Host.Step();
        map.Swipe(rise, frames);

        Assert.False(map.Map.isFastSwipe);
        map.GlideTo(target, 200);
    }

    [Fact]
    public void With_fast_swipes_switched_off_a_quick_swipe_snaps_to_the_nearest_point()
    {
        var map = MapFixture.Create(m => m.fastSwipe = false);
        map.Host.Step();
        map.Swipe(3f, 6);

        Assert.False(map.Map.isFastSwipe);
        Assert.False(map.Map.fastSwipeInit);
        map.GlideTo(5f, 200);
    }

    [Fact]
    public void A_fast_swipe_keeps_its_target_until_the_next_release()
    {
        var map = MapFixture.Create(m => { m.points = [0f, 5f, 10f, 15f]; m.max = 15f; });
        map.Host.Step();
        map.Swipe(3f, 6);
        Assert.Equal(10f, map.Map.nearestPoint);
        // Near 5 the nearest point is 5, but the swipe's target stays.
        map.Host.StepUntil(() => map.CameraY > 5.5f, 60, "the camera to pass 5.5");
        Assert.Equal(10f, map.Map.nearestPoint);

        // Holding still for 20 frames makes this a slow release, so the target is chosen afresh
        // from just above 5.5.
        map.Press();
        map.MovePointer(new(0f, 0f), 20);
        map.Host.Pointer.Release();
        Assert.False(map.Map.isFastSwipe);
        map.Host.Step();
        Assert.Equal(5f, map.Map.nearestPoint);
    }
}
