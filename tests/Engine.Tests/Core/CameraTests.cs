/*
 * Checks the camera's conversion between screen pixels and world units, and the order in which the
 * world lists its cameras. The conversion rows run in both directions on a world that already has
 * a main camera; the ordering test builds its own three.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class CameraTests
{
    public static TheoryData<ViewportRect, Vector2, Vector2> Conversions => new()
    {
        // The design screen is 1080x1920; a size-10 camera sees 20 units up and 11.25 across.
        { ViewportRect.Full, new(540, 960), new(0, 0) },
        { ViewportRect.Full, new(1080, 1920), new(5.625f, 10) },
        { ViewportRect.Full, new(0, 0), new(-5.625f, -10) },
        { new ViewportRect(0, 0.25f, 1, 0.5f), new(540, 960), new(0, 0) },
        { new ViewportRect(0, 0.25f, 1, 0.5f), new(1080, 1440), new(11.25f, 10) },
    };

    /// <summary>
    /// Half the height in units is the camera's size, and the width follows from the viewport's
    /// shape. The half-height viewport covers 1080x960 pixels from y = 480 to 1440, so its top
    /// right corner lies at x = 10 * 1080 / 960 = 11.25 and y = 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversions))]
    public void Screen_and_world_convert_both_ways_with_y_up(ViewportRect viewport, Vector2 screen, Vector2 world)
    {
        var host = TestWorlds.WithCamera();
        var camera = host.World.MainCamera!;
        camera.Viewport = viewport;
        var toWorld = camera.ScreenToWorld(screen);
        Assert.Equal(world.X, toWorld.X, 3);
        Assert.Equal(world.Y, toWorld.Y, 3);
        var back = camera.WorldToScreen(toWorld);
        // Looser than the world check, because a unit spans 96 pixels on the full screen and so
        // magnifies rounding errors.
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
    }

    /// <summary>
    /// The main camera has the greatest depth, so sorting by depth alone would put it last.
    /// </summary>
    [Fact]
    public void The_main_camera_is_listed_first_then_by_depth()
    {
        var host = new HeadlessHost();
        host.World.Build(() =>
        {
            host.World.CreateObject("Overlay").AddComponent<Camera>().Depth = 5;
            host.World.CreateObject("Back").AddComponent<Camera>().Depth = -1;
            var main = host.World.CreateObject("Main Camera").AddComponent<Camera>();
            main.IsMain = true;
            main.Depth = 10;
        });
        Assert.Equal(["Main Camera", "Back", "Overlay"], host.World.Cameras.Select(c => c.SceneObject.Name));
        Assert.Equal("Main Camera", host.World.MainCameraObject!.Name);
    }
}
