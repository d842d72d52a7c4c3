/*
 * Checks what the world's pointer reports while the headless host simulates presses, drags and
 * releases. The host's pointer is the input side and the world's pointer the side under test; each
 * simulated action also runs frames, so the flags read afterwards belong to the last of them. The
 * tests cover the flags and press data, travel under a moving camera, the camera a press is bound
 * to, and the order of drag events and ticks within a frame.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class PointerStateTests
{
    /// <summary>Notes what the pointer read in each drag event and each tick, frame by frame.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<string> Seen = [];

        protected internal override void OnPointerDrag() => Seen.Add($"drag {Pointer.WorldPosition.Y:0.#}");

        protected internal override void OnTick()
        {
            // Ticks are noted only while the pointer is held, so frames before the press leave no
            // entry.
            if (Pointer.Held) Seen.Add($"tick {Pointer.WorldPosition.Y:0.#}");
        }
    }

    [Fact]
    public void The_pointer_gives_the_world_point_the_flags_the_pressed_object_and_the_press_point()
    {
        var host = TestWorlds.WithCamera();
        var box = host.World.Box("Box", new Vector2(1f, 2f));
        var pointer = host.World.Pointer;

        // The press is off the box's centre, so the press point is seen to be the finger's and not
        // the box's.
        host.Pointer.PressAt(new Vector2(1.5f, 2.5f));
        Assert.Equal((true, true, false), (pointer.WentDown, pointer.Held, pointer.WentUp));
        Assert.Same(box, pointer.PressedObject);
        Assert.Same(host.World.MainCamera, pointer.Camera);
        AssertNear(new Vector2(1.5f, 2.5f), pointer.WorldPosition);
        AssertNear(new Vector2(1.5f, 2.5f), pointer.PressPoint);
        Assert.Equal(host.World.MainCamera!.WorldToScreen(new Vector2(1.5f, 2.5f)), pointer.ScreenPosition);

        host.Pointer.DragTo(new Vector2(4f, -1f), 2);
        Assert.Equal((false, true, false), (pointer.WentDown, pointer.Held, pointer.WentUp));
        // Travel is the present point less the press point: (4, -1) less (1.5, 2.5) gives (2.5,
        // -3.5).
        AssertNear(new Vector2(2.5f, -3.5f), pointer.Travel);
        Assert.Same(box, pointer.PressedObject);

        host.Pointer.Release();
        Assert.Equal((false, false, true), (pointer.WentDown, pointer.Held, pointer.WentUp));
        Assert.Null(pointer.PressedObject);
        // Release clears the pressed object but keeps the press point, so code that runs in the
        // release frame can still read where the drag began.
        AssertNear(new Vector2(1.5f, 2.5f), pointer.PressPoint);
    }

    [Fact]
    public void The_travel_leaves_out_the_cameras_own_movement_during_the_drag()
    {
        var host = TestWorlds.WithCamera();
        var camera = host.World.MainCameraObject!;
        host.Pointer.PressAt(new Vector2(0f, 3f));

        // The camera scrolls up 2 under a finger that stays put on the screen: the picture did not move under it.
        camera.Transform.LocalPosition += new Vector3(0f, 2f, 0f);
        host.Step();
        AssertNear(new Vector2(0f, 5f), host.World.Pointer.WorldPosition);
        AssertNear(Vector2.Zero, host.World.Pointer.Travel);

        // The finger then moves 1 unit down the picture.
        host.Pointer.DragTo(new Vector2(0f, 4f), 1);
        // From the press at y 3 to y 4 is +1 in the world, but the camera itself went up 2, so the
        // travel is 4 - 3 - 2 = -1. The press camera position stays where the camera stood at the
        // press.
        AssertNear(new Vector2(0f, -1f), host.World.Pointer.Travel);
        Assert.Equal(new Vector3(0f, 0f, -10f), host.World.Pointer.PressCameraPosition);
    }

    [Fact]
    public void A_press_keeps_its_camera_until_release_even_when_another_becomes_main()
    {
        var host = TestWorlds.WithCamera();
        var first = host.World.MainCamera!;
        Camera second = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Wide Camera");
            o.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            second = o.AddComponent<Camera>();
            second.OrthographicSize = 20f;
        });
        // The press is off the centre on purpose: both cameras stand at the same place, so the
        // centre of the screen would give the same world point under either and hide a switch.
        host.Pointer.PressAt(new Vector2(0f, 5f));
        var screen = host.World.Pointer.ScreenPosition;

        first.IsMain = false;
        second.IsMain = true;
        host.Step();
        Assert.Same(first, host.World.Pointer.Camera);
        AssertNear(new Vector2(0f, 5f), host.World.Pointer.WorldPosition);

        host.Pointer.Release();
        // The new main camera is checked after one more frame, once the press is over. The
        // unchanged screen point then gives the world point of the second camera.
        host.Step();
        Assert.Same(second, host.World.Pointer.Camera);
        AssertNear(second.ScreenToWorld(screen), host.World.Pointer.WorldPosition);
    }

    [Fact]
    public void Drag_events_and_ticks_read_the_pointer_of_their_own_frame()
    {
        var host = TestWorlds.WithCamera();
        var reader = host.World.Box("Handle", Vector2.Zero).AddComponent<Reader>();
        host.Step();
        host.Pointer.PressAt(Vector2.Zero);
        host.Pointer.DragTo(new Vector2(0f, 2f), 2);

        // The press frame sends no drag; each later frame's event and tick both see that frame's point. A
        // control that applies in its drag event what its tick measured shows a move one frame late.
        Assert.Equal(["tick 0", "drag 1", "tick 1", "drag 2", "tick 2"], reader.Seen);
    }

    /// <summary>
    /// Points pass through screen coordinates and back, which costs some float precision, so they
    /// are compared with a small tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
