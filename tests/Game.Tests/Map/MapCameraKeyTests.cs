/*
 * Checks the keys that move the map between its stop points: up and down by one, Home and End to
 * the ends. A key sets nearestPoint and isFastSwipe, and the camera then glides there over the
 * following steps. The other tests cover what happens when a key meets a running glide, a held
 * pointer or a drag.
 */
using Engine;
using Game.Map;

namespace Game.Tests.Map;

public class MapCameraKeyTests
{
    /// <summary>
    /// Opens a map with four stop points at height y. The limit is raised to 15 to let the camera
    /// reach the last point, and configure runs last so that it can override these settings.
    /// </summary>
    private static MapFixture MapAt(float y, Action<MapCameraController>? configure = null)
    {
        var map = MapFixture.Create(m =>
        {
            m.points = [0f, 5f, 10f, 15f];
            m.max = 15f;
            configure?.Invoke(m);
        }, p => p.SetFloat("mapStartPoint", y));
        map.Host.Step();
        return map;
    }

    [Theory]
    [InlineData(GameKey.Up, 5f, 10f)]
    [InlineData(GameKey.PageUp, 5f, 10f)]
    [InlineData(GameKey.Down, 5f, 0f)]
    [InlineData(GameKey.PageDown, 5f, 0f)]
    [InlineData(GameKey.Home, 10f, 0f)]
    [InlineData(GameKey.End, 5f, 15f)]
    [InlineData(GameKey.Up, 15f, 15f)]
    [InlineData(GameKey.Down, 0f, 0f)]
    public void A_navigation_key_glides_to_its_stop_point(GameKey key, float start, float target)
    {
        var map = MapAt(start);
        map.Key(key);
        Assert.True(map.Map.isFastSwipe);
        // The target is known at once, before the camera arrives. Past either end it stays put, as
        // Up at 15 gives 15.
        Assert.Equal(target, map.Map.nearestPoint);
        map.GlideTo(target, 200);
        // Further steps show that the camera rests at the target and does not drift on.
        map.Host.Step(5);
        Assert.Equal(target, map.CameraY);
    }

    [Fact]
    public void Repeated_steps_count_from_the_target_of_the_glide_under_way()
    {
        var map = MapAt(0f);
        map.Key(GameKey.Up);
        map.Key(GameKey.Up);
        map.Key(GameKey.Up);
        // The three presses go 0 to 5, 10 and 15. Counted from the camera, which has barely moved,
        // they would not get that far.
        Assert.Equal(15f, map.Map.nearestPoint);
        map.Key(GameKey.Down);
        Assert.Equal(10f, map.Map.nearestPoint);
        map.GlideTo(10f, 200);
    }

    [Fact]
    public void A_key_ends_the_opening_glide_as_a_long_press_does()
    {
        var map = MapFixture.Create(preferences: p =>
        {
            p.SetInt("moveMapOnStart", 1);
            p.SetFloat("moveMapToPoint", 10f);
        });
        map.Host.Step(3);
        map.Key(GameKey.Home);
        Assert.False(map.Map.moveToPointOnStart);
        // Ending the glide also restores the normal speed; otherwise later snaps would run at the
        // faster opening speed.
        Assert.Equal(1f, map.Map.animationSpeed);
        map.GlideTo(0f, 200);
    }

    [Fact]
    public void Keys_do_nothing_while_the_pointer_is_held_or_without_snapping()
    {
        var held = MapAt(5f);
        held.Press();
        // The held pointer owns the camera, so the key must not even start a glide.
        held.Key(GameKey.Up);
        Assert.False(held.Map.isFastSwipe);
        Assert.Equal(5f, held.CameraY);

        var free = MapAt(5f, m => m.snapToPoints = false);
        free.Key(GameKey.End);
        free.Host.Step(30);
        Assert.Equal(5f, free.CameraY);
    }

    [Fact]
    public void A_slow_drag_after_a_key_takes_over_and_its_release_snaps_to_the_nearest_point()
    {
        var map = MapAt(5f);
        map.Key(GameKey.Up);
        // The drag is spread over 20 frames to count as slow, and ends nearer to 5 than to the
        // key's target of 10.
        map.Swipe(-1f, 20);
        Assert.False(map.Map.isFastSwipe);
        map.GlideTo(5f, 200);
    }
}
