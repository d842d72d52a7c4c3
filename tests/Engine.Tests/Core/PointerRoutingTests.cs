/*
 * Tests which object hears a pointer press, drag, release, enter or exit, and which colliders can
 * be hit at all. The routing tests build boxes in front of a camera, attach recorders that write
 * to a journal list, drive the host's pointer and compare the journal with the expected entries.
 * The building has to come before the pointer moves, because the recorders only note what happens
 * after they are attached. One test skips the pointer and asks the collider shapes directly
 * whether they contain a point.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class PointerRoutingTests
{
    /// <summary>
    /// Keeps only press, drag and release entries, by the part after the colon, so that Wake,
    /// Enable or Tick entries in the same journal don't disturb the exact comparisons. An object
    /// name with a colon in it would break the split.
    /// </summary>
    private static List<string> Pointer(List<string> journal) =>
        journal.Where(e => e.Split(':')[1] is "Press" or "Drag" or "Release").ToList();

    [Fact]
    public void A_front_mask_swallows_the_press()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.Box("Control", Vector2.Zero).AddRecorder(journal);
            // The camera sits at z -10, so z -1 puts the mask nearer to it than the control at z
            // 0. At 20 units wide it also covers the control entirely.
            host.World.Box("Mask", Vector2.Zero, size: 20f, z: -1f).AddRecorder(journal);
        });
        host.Pointer.PressAt(Vector2.Zero);
        host.Pointer.Release();
        Assert.Equal(["Mask:Press", "Mask:Release"], Pointer(journal));
    }

    [Fact]
    public void A_disabled_mask_lets_the_press_through()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.Box("Control", Vector2.Zero).AddRecorder(journal);
            // Only the collider is switched off; the mask object itself stays active. It gets no
            // recorder, so the journal shows just whether the press reached the control.
            host.World.Box("Mask", Vector2.Zero, size: 20f, z: -1f).GetComponent<BoxCollider2D>()!.Enabled = false;
        });
        host.Pointer.PressAt(Vector2.Zero);
        Assert.Equal(["Control:Press"], Pointer(journal));
    }

    [Fact]
    public void On_equal_depth_the_later_collider_is_in_front()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.Box("First", Vector2.Zero).AddRecorder(journal);
            // Same place, size and depth as the first box, so creation order is the only thing
            // left to decide the hit.
            host.World.Box("Second", Vector2.Zero).AddRecorder(journal);
        });
        host.Pointer.PressAt(Vector2.Zero);
        Assert.Equal(["Second:Press"], Pointer(journal));
    }

    [Fact]
    public void Drag_and_release_reach_the_pressed_object_wherever_the_pointer_goes()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.Box("Stack", Vector2.Zero).AddRecorder(journal);
            host.World.Box("Neighbour", new Vector2(5, 0)).AddRecorder(journal);
        });
        host.Pointer.PressAt(Vector2.Zero);
        // The drag ends on the neighbour, whose box spans x 4 to 6, yet the stack must get one
        // Drag for each of the three frames and the Release too. The neighbour's recorder shares
        // the journal, so any event sent to it would fail the comparison.
        host.Pointer.DragTo(new Vector2(5, 0), frames: 3);
        host.Pointer.Release();
        Assert.Equal(["Stack:Press", "Stack:Drag", "Stack:Drag", "Stack:Drag", "Stack:Release"], Pointer(journal));
    }

    [Fact]
    public void Every_behaviour_on_the_object_hears_the_press_even_a_disabled_one()
    {
        var host = TestWorlds.WithCamera();
        var first = new List<string>();
        var second = new List<string>();
        host.World.Build(() =>
        {
            var dial = host.World.Box("Dial", Vector2.Zero);
            dial.AddRecorder(first);
            // Disabling the behaviour, unlike disabling the collider, must not stop pointer
            // events. Separate journals show which of the two recorders heard the press.
            dial.AddRecorder(second).Enabled = false;
        });
        host.Pointer.PressAt(Vector2.Zero);
        Assert.Equal(["Dial:Press"], Pointer(first));
        Assert.Equal(["Dial:Press"], Pointer(second));
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("disabled collider")]
    [InlineData("zero scale")]
    [InlineData("outside the shape")]
    public void Some_colliders_cannot_be_pressed(string why)
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            var target = host.World.Box("Target", Vector2.Zero);
            target.AddRecorder(journal);
            // "outside the shape" has no case here because it leaves the target untouched and
            // moves the press instead.
            switch (why)
            {
                case "inactive object": target.SetActive(false); break;
                case "disabled collider": target.GetComponent<BoxCollider2D>()!.Enabled = false; break;
                case "zero scale": target.Transform.LocalScale = Vector3.Zero; break;
            }
        });
        // The box is 2 units wide and spans -1 to 1 on both axes, so (3, 3) misses it while the
        // origin would hit.
        host.Pointer.PressAt(why == "outside the shape" ? new Vector2(3, 3) : Vector2.Zero);
        Assert.Empty(Pointer(journal));
    }

    [Fact]
    public void Circle_and_polygon_shapes_hit_test_with_their_offset_and_transform()
    {
        var host = TestWorlds.WithCamera();
        CircleCollider2D circle = null!;
        PolygonCollider2D triangle = null!;
        host.World.Build(() =>
        {
            var c = host.World.CreateObject("Circle");
            c.Transform.LocalPosition = new Vector3(2, 0, 0);
            c.Transform.LocalScale = new Vector3(2, 2, 1);
            circle = c.AddComponent<CircleCollider2D>();
            circle.Radius = 1;
            // The offset is scaled along with the radius: the centre lands at 2 + 2 * 1 = 4 and
            // the radius becomes 2, so the circle covers x from 2 to 6. That is why 5.9 hits and
            // 1.9 misses.
            circle.Offset = new Vector2(1, 0);
            var t = host.World.CreateObject("Triangle");
            t.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            triangle = t.AddComponent<PolygonCollider2D>();
            // The quarter turn takes (4, 0) to (0, 4) and (0, 4) to (-4, 0), so the triangle lies
            // left of the y axis. World (-1, 1) maps back to local (1, 1), which is inside; world
            // (1, 1) maps back to (1, -1), which is outside.
            triangle.Points = [new(0, 0), new(4, 0), new(0, 4)];
        });
        Assert.True(circle.OverlapPoint(new Vector2(5.9f, 0)));
        Assert.False(circle.OverlapPoint(new Vector2(1.9f, 0)));
        Assert.True(triangle.OverlapPoint(new Vector2(-1, 1)));
        Assert.False(triangle.OverlapPoint(new Vector2(1, 1)));
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_collider()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() => host.World.Box("Icon", Vector2.Zero).AddRecorder(journal));
        host.Pointer.MoveTo(new Vector2(5, 5));
        host.Step();
        host.Pointer.MoveTo(Vector2.Zero);
        // Two frames over the icon must still give a single Enter, since hovering is reported on
        // change and not per frame.
        host.Step(2);
        host.Pointer.MoveTo(new Vector2(5, 5));
        host.Step();
        Assert.Equal(["Icon:Enter", "Icon:Exit"], journal.Where(e => e.EndsWith("Enter") || e.EndsWith("Exit")));
    }

    [Fact]
    public void A_pressed_object_destroyed_mid_drag_gets_no_more_events()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        SceneObject stack = null!;
        host.World.Build(() => { stack = host.World.Box("Stack", Vector2.Zero); stack.AddRecorder(journal); });
        host.Pointer.PressAt(Vector2.Zero);
        // Destroyed while still held down, so the later drag and release have no living target and
        // the journal must stop at the press.
        host.World.Destroy(stack);
        host.Pointer.DragTo(Vector2.One, 2);
        host.Pointer.Release();
        Assert.Equal(["Stack:Press"], Pointer(journal));
    }
}
