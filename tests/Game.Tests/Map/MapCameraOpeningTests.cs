/*
 * Checks where a map's camera stands when the map opens, and how the stored opening glide runs,
 * ends and is cancelled. Each test hands the fixture its preferences and settings up front,
 * because the controller takes them as it starts, and then steps the host. The glide shows in
 * three places that the tests compare: the controller's flag, its current speed and the stored
 * key. The flag and speed reset when the glide ends or is cancelled, but the key is cleared only
 * when it ends.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Map;

public class MapCameraOpeningTests
{
    /// <summary>
    /// Returns a writer for the fixture to run before it builds the map. The start point 5 is
    /// stored as a rival value: with Glide(0, 10) a camera near 0 after one frame proves that the
    /// glide's own start won.
    /// </summary>
    private static Action<IPreferenceStore> Glide(float from, float to) => p =>
    {
        p.SetInt("moveMapOnStart", 1);
        p.SetFloat("moveMapFromPoint", from);
        p.SetFloat("moveMapToPoint", to);
        p.SetFloat("mapStartPoint", 5f);
    };

    /// <summary>
    /// Snapping is off except in the row that starts exactly on stop point 5, where it has nothing
    /// to move. That leaves 14 and -2 unclamped, although the limits are 0 and 10.
    /// </summary>
    [Theory]
    [InlineData(7.5f, false, 7.5f)]
    [InlineData(5f, true, 5f)]
    [InlineData(14f, false, 14f)]
    [InlineData(-2f, false, -2f)]
    public void The_map_opens_at_the_stored_start_point_even_outside_the_limits(float start, bool snap, float cameraY)
    {
        var map = MapFixture.Create(m => m.snapToPoints = snap, p => p.SetFloat("mapStartPoint", start));
        map.Host.Step();
        Assert.Equal(cameraY, map.CameraY);
        Assert.Equal(MapFixture.CameraX, map.Camera.Transform.Position.X);
        // The backdrop moves a fifth as far as the camera, so a camera at 7.5 puts it at 1.5; its
        // x does not change.
        Assert.Equal(cameraY / 5f, map.Backdrop.Transform.Position.Y);
        Assert.Equal(MapFixture.BackdropStart.X, map.Backdrop.Transform.Position.X);
    }

    [Theory]
    [InlineData(14f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void A_start_point_outside_the_limits_is_clamped_by_the_first_glide(float start, float clamped)
    {
        // Snapping stays on here, so the first frame already glides and brings 14 to the upper
        // limit 10 and NaN to 0.
        var map = MapFixture.Create(preferences: p => p.SetFloat("mapStartPoint", start));
        map.Host.Step();
        Assert.Equal(clamped, map.CameraY);
    }

    [Fact]
    public void The_opening_glide_runs_from_the_stored_point_to_the_other_at_its_own_speed_and_clears_its_key()
    {
        var map = MapFixture.Create(m => m.animationSpeed = 0.8f, Glide(0f, 10f));
        map.Host.Step();
        Assert.True(map.Map.moveToPointOnStart);
        Assert.Equal((0f, 10f), (map.Map.moveFrom, map.Map.moveTo));
        Assert.Equal(1.5f, map.Map.animationSpeed);
        // The configured 0.8 is kept here while the glide runs at 1.5, and is put back when it
        // ends.
        Assert.Equal(0.8f, map.Map.defaultSpeed);
        // The first tick already glides: a step of 1.5 × 10 units per second.
        Assert.Equal(HeadlessHost.FixedStep * 1.5f * 10f, map.CameraY, 4);
        // The key survives until the glide has finished, not just until it has started.
        Assert.Equal(1, map.Host.Preferences.GetInt("moveMapOnStart"));

        map.GlideTo(10f, 150);
        Assert.False(map.Map.moveToPointOnStart);
        Assert.Equal(0.8f, map.Map.animationSpeed);
        Assert.Equal(0, map.Host.Preferences.GetInt("moveMapOnStart"));
    }

    [Fact]
    public void After_an_opening_glide_that_ends_between_stop_points_the_camera_snaps_on_to_the_nearest()
    {
        // The end point 6 lies 1 from stop point 5 and 4 from stop point 10, so the snap goes back
        // down to 5. GlideTo wants exact equality, so the camera must truly rest on 6 first.
        var map = MapFixture.Create(preferences: Glide(10f, 6f));
        map.GlideTo(6f, 150);
        Assert.False(map.Map.moveToPointOnStart);
        map.GlideTo(5f, 150);
    }

    [Fact]
    public void An_opening_glide_set_by_the_scene_reads_its_points_without_the_key()
    {
        // The flag is set on the component and moveMapOnStart is not stored, so the two points
        // must be read on the flag's account alone.
        var map = MapFixture.Create(m => m.moveToPointOnStart = true, p =>
        {
            p.SetFloat("moveMapFromPoint", 10f);
            p.SetFloat("moveMapToPoint", 0f);
        });
        map.Host.Step();
        Assert.InRange(map.CameraY, 9f, 10f);
        map.GlideTo(0f, 150);
        Assert.False(map.Map.moveToPointOnStart);
    }

    [Theory]
    [InlineData(14f, 10f)]
    [InlineData(-3f, 0f)]
    public void An_opening_glide_beyond_the_limits_ends_at_the_limit_and_clears_its_key(float to, float limit)
    {
        var map = MapFixture.Create(preferences: Glide(5f, to));
        map.Host.Step();
        // The target is already clamped after one frame, 14 to 10 and -3 to 0; otherwise the glide
        // would aim at a height the camera cannot reach.
        Assert.Equal(limit, map.Map.moveTo);
        map.GlideTo(limit, 150);
        map.Host.Step();
        Assert.False(map.Map.moveToPointOnStart);
        Assert.Equal(1f, map.Map.animationSpeed);
        Assert.Equal(0, map.Host.Preferences.GetInt("moveMapOnStart"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(10, false)]
    public void A_tap_leaves_the_opening_glide_running_and_a_press_longer_than_a_fifth_of_a_second_cancels_it(int heldFrames, bool stillGliding)
    {
        var map = MapFixture.Create(preferences: Glide(0f, 10f));
        map.Host.Step(5);
        map.Press();
        map.Host.Step(heldFrames);
        map.Host.Pointer.Release();

        Assert.Equal(stillGliding, map.Map.moveToPointOnStart);
        Assert.Equal(stillGliding ? 1.5f : 1f, map.Map.animationSpeed);
        // Cancelling leaves the key at 1, just as a glide still under way does.
        Assert.Equal(1, map.Host.Preferences.GetInt("moveMapOnStart"));
        // Cancelled, the camera snaps to its nearest point instead of going on to 10.
        map.GlideTo(stillGliding ? 10f : 0f, 200);
    }

    [Fact]
    public void Without_snapping_the_opening_glide_does_not_run()
    {
        var map = MapFixture.Create(m => m.snapToPoints = false, Glide(2f, 10f));
        map.Host.Step(30);
        // The camera opens at the glide's start 2, not at the stored start point 5, and stays
        // there for 30 frames because the glide is part of snapping.
        Assert.Equal(2f, map.CameraY);
        Assert.True(map.Map.moveToPointOnStart);
    }

    [Fact]
    public void At_start_the_menu_open_button_fades_in_and_the_menu_object_is_taken()
    {
        FadeAndColliderSwitch openButton = null!;
        SceneObject menu = null!;
        var map = MapFixture.Create(build: m =>
        {
            // The names and nesting matter: the controller is given no reference and has to find
            // both objects by itself. The button starts inactive so that its later state shows the
            // controller's work.
            menu = m.Host.World.CreateObject("MenuController");
            var menuButton = m.Host.World.CreateObject("MenuButton", menu);
            openButton = m.Host.World.CreateObject("OpenButton", menuButton).AddComponent<FadeAndColliderSwitch>();
            openButton.isActive = false;
        });
        map.Host.Step();
        Assert.True(openButton.isActive);
        Assert.Same(menu, map.Map.menuController);
    }
}
