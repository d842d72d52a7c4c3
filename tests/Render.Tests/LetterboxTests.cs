/*
 * Checks the arithmetic between window, view and world with plain numbers. Letterbox.Fit places
 * the view in a window, WindowToView turns window pixels into view pixels, and the camera's
 * ScreenToWorld takes those to the world. WindowSizing, tested last, picks the size of the first
 * window from the monitor.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>The game view inside windows of other shapes, and the pointer's way from the window to the world (no window needed).</summary>
public sealed class LetterboxTests
{
    /// <summary>
    /// At 540 x 720 the view is 720 * 9/16 = 405 wide, and the 135 left over put it at 67, rounded
    /// down. At 540 x 1400 it is 540 * 21/9 = 1260 high, with bars of 70.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(540, 720, 67, 0, 405, 720)]
    [InlineData(540, 1170, 0, 0, 540, 1170)]
    [InlineData(540, 1260, 0, 0, 540, 1260)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1400, 0, 70, 540, 1260)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(271, 480, 0, 0, 270, 480)]
    public void Portrait_shapes_from_9_by_16_to_9_by_21_fill_the_window_and_others_get_bars(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(600, 0)]
    public void An_empty_window_gives_an_empty_view(int w, int h) => Assert.True(Letterbox.Fit(w, h).IsEmpty);

    /// <summary>
    /// One window that fits exactly, one with side bars, one with bars above and below, and one
    /// where the width is rounded.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1000, 960 }, { 540, 1300 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Centre_and_corners_of_the_view_map_to_the_camera_edges(int windowW, int windowH)
    {
        var world = new GameWorld(WorldSetup.Services(new RecordingLog()));
        Camera camera = null!;
        world.Build(() =>
        {
            var o = world.CreateObject("Main Camera");
            o.Transform.LocalPosition = new Vector3(2, -1, -10);
            camera = o.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 9.6f;
        });
        var box = Letterbox.Fit(windowW, windowH);
        // ScreenToWorld depends on the screen size, so it must be the view's and not the window's.
        world.Screen.Width = box.Width;
        world.Screen.Height = box.Height;
        // OrthographicSize is half the height: at 540 x 960 the half width is 9.6 * 540 / 960 =
        // 5.4.
        var halfWidth = 9.6f * box.Width / box.Height;
        var aspect = box.Width / (float)box.Height;

        Vector2 ToWorld(float wx, float wy) => camera.ScreenToWorld(box.WindowToView(new Vector2(wx, wy)));
        AssertNear(new Vector2(2, -1), ToWorld(box.X + box.Width / 2f, box.Y + box.Height / 2f), "centre");
        AssertNear(new Vector2(2 - halfWidth, -1 + 9.6f), ToWorld(box.X, box.Y), "top left");
        AssertNear(new Vector2(2 + halfWidth, -1 - 9.6f), ToWorld(box.X + box.Width, box.Y + box.Height), "bottom right");
        // The margin covers rounding to whole pixels: 608/1080 is 0.563, a little over 9/16.
        Assert.InRange(aspect, Letterbox.TallestAspect - 0.002f, Letterbox.WidestAspect + 0.002f);
    }

    [Fact]
    public void Window_pixels_turn_into_view_pixels_with_y_up()
    {
        var box = new Letterbox(100, 20, 540, 960);
        Assert.Equal(new Vector2(0, 960), box.WindowToView(new Vector2(100, 20)));
        // 640 - 100 = 540 across; 980 - 20 = 960 down from the top, which is 0 with y up.
        Assert.Equal(new Vector2(540, 0), box.WindowToView(new Vector2(640, 980)));
        // The left edge belongs to the view: 99 is outside, 100 inside.
        Assert.False(box.Contains(new Vector2(99, 500)));
        Assert.True(box.Contains(new Vector2(100, 500)));
    }

    /// <summary>
    /// 85 % of 2000 is 1700, and 1700 * 9/16 gives 956. At 1080 x 4000 the width decides: 918, so
    /// 1632 high. A work area of 728 leaves 688. A work area of 0 x 0 counts as unknown, and the
    /// monitor's size is used.
    /// </summary>
    [Theory]
    [InlineData(1280, 2000, 0, 0, 956, 1700)]
    [InlineData(1280, 2000, 1280, 1960, 956, 1700)]
    [InlineData(1920, 1080, 1920, 1040, 540, 960)]
    [InlineData(1366, 768, 1366, 728, 387, 688)]
    [InlineData(1366, 768, 0, 0, 409, 728)]
    [InlineData(0, 0, 0, 0, 540, 960)]
    [InlineData(400, 600, 0, 0, 376, 668)]
    [InlineData(1080, 4000, 0, 0, 918, 1632)]
    public void The_first_window_takes_85_percent_of_the_monitor_or_on_a_small_screen_what_its_work_area_allows(
        int monitorW, int monitorH, int workW, int workH, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.ForMonitor(monitorW, monitorH, workW, workH));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what)
    {
        // 0.02 is one pixel of a view 960 high: 19.2 units / 960.
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{what}: expected {expected}, got {actual}");
    }
}
