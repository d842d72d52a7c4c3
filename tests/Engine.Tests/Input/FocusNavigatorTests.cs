/*
 * Checks that the game can be played from the keyboard: moving the focus, tapping, turning a
 * control with the arrows and holding a text to read. The tests build boxes in front of a test
 * camera, queue keys on the host and step it, then look at the focus, at the journal of pointer
 * events, or at what the scene itself still sees of the key. Accepted keys act through pointer
 * gestures, so a control hears the same press, drag and release as from a mouse. Such a gesture
 * can last several steps, and some tests step until it ends.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public class FocusNavigatorTests
{
    /// <summary>A control that turns one step of a given angle around its own position and notes where the pointer was each drag.</summary>
    private sealed class Turnable : Behaviour, IKeyTurnable
    {
        public float StepDegrees { get; set; } = 30f;

        public List<Vector2> Drags { get; } = [];

        public Vector2 PressedAt { get; private set; }

        protected internal override void OnPointerPress() => PressedAt = Pointer.WorldPosition;

        /// <summary>
        /// The pivot is the control's own position, and the sign of the direction decides which way
        /// the step goes: 1 gives 30 degrees and -1 gives -30 with the default size.
        /// </summary>
        public bool TryKeyStep(int direction, out KeyStep step)
        {
            step = KeyStep.Turn(new Vector2(Transform.Position.X, Transform.Position.Y), direction * StepDegrees);
            return true;
        }

        protected internal override void OnPointerDrag() => Drags.Add(Pointer.WorldPosition);
    }

    /// <summary>
    /// Has no members of its own; the interface alone marks the object as something the read key
    /// can hold.
    /// </summary>
    private sealed class ReadArea : Behaviour, IHoldToRead;

    /// <summary>
    /// Entries have the form "Name:Event", so index 1 is the event. Starts and ticks are left out.
    /// An entry without a colon would throw here.
    /// </summary>
    private static List<string> Pointer(List<string> journal) =>
        journal.Where(e => e.Split(':')[1] is "Press" or "Drag" or "Release").ToList();

    private static string? FocusedName(HeadlessHost host) => host.World.Focus.Focused?.SceneObject.Name;

    /// <summary>
    /// Presses the key once per step and notes the focus right after, so the focus must move within
    /// the same step. A null entry means that nothing was focused.
    /// </summary>
    private static List<string?> Tabs(HeadlessHost host, GameKey key, int count)
    {
        var seen = new List<string?>();
        for (var i = 0; i < count; i++)
        {
            host.PressKey(key);
            host.Step();
            seen.Add(FocusedName(host));
        }
        return seen;
    }

    [Fact]
    public void Tab_walks_the_pressable_controls_in_reading_order_and_shift_tab_walks_back()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            // Two rows: B and A on top (written right to left), C below; then what may not take focus.
            host.World.Box("B", new Vector2(4, 6)).AddRecorder(journal);
            host.World.Box("A", new Vector2(-4, 6.2f)).AddRecorder(journal);
            host.World.Box("C", new Vector2(0, -3)).AddRecorder(journal);
            // A box of 1 unit lies wholly behind the 3-unit Mask, which at z -1 is nearer to the
            // camera at z -10. A pointer could not reach it, so Tab must skip it.
            host.World.Box("Covered", new Vector2(0, -8), size: 1f).AddRecorder(journal);
            host.World.Box("Mask", new Vector2(0, -8), size: 3f, z: -1f);
            var disabled = host.World.Box("Disabled", new Vector2(-6, 0));
            disabled.AddRecorder(journal);
            disabled.GetComponent<BoxCollider2D>()!.Enabled = false;
            host.World.Box("Inactive", new Vector2(6, 0)).AddRecorder(journal).SceneObject.SetActive(false);
            // The camera sees 10 units up, so a box at y 40 is out of view.
            host.World.Box("Offscreen", new Vector2(0, 40)).AddRecorder(journal);
            host.World.Box("Text", new Vector2(0, 2)).AddComponent<ReadArea>();
        });
        host.Step();

        // The fourth Tab wraps from C to A. Walking back then begins at A, so the first step wraps
        // the other way, to C.
        Assert.Equal(["A", "B", "C", "A"], Tabs(host, GameKey.Tab, 4));
        Assert.Equal(["C", "B", "A"], Tabs(host, GameKey.BackTab, 3));
        // Moving the focus must not press anything.
        Assert.Empty(Pointer(journal));
    }

    /// <summary>
    /// Here the recorder is disabled but its collider is not; the test above disables the collider,
    /// and that does take the control out of the walk.
    /// </summary>
    [Fact]
    public void A_disabled_behaviour_still_takes_focus_as_it_still_hears_the_press()
    {
        var host = TestWorlds.WithCamera();
        host.World.Build(() => host.World.Box("Only", Vector2.Zero).AddRecorder([]).Enabled = false);
        host.Step();
        Assert.Equal(["Only"], Tabs(host, GameKey.Tab, 1));
    }

    /// <summary>
    /// The Listener notes on every tick whether the scene sees Enter. The first Enter finds no
    /// focus and gets through; the second is used up by the tap and must stay hidden.
    /// </summary>
    [Fact]
    public void Enter_taps_the_focused_control_and_without_focus_stays_for_the_scene()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        var keys = new List<bool>();
        host.World.Build(() =>
        {
            host.World.Box("Button", new Vector2(3, 3)).AddRecorder(journal);
            host.World.CreateObject("Listener").AddRecorder([]).OnTickAction = r => keys.Add(r.World.Input.KeyWentDown(GameKey.Enter));
        });
        host.PressKey(GameKey.Enter);
        host.Step();
        Assert.True(keys[^1]);

        Tabs(host, GameKey.Tab, 1);
        host.PressKey(GameKey.Enter);
        // Gives the tap enough steps to play its press, drag and release.
        host.Step(4);
        Assert.Equal(["Button:Press", "Button:Drag", "Button:Release"], Pointer(journal));
        // Skips the first tick, the one in which the scene was meant to see the key.
        Assert.DoesNotContain(true, keys.Skip(1));
    }

    [Theory]
    [InlineData(GameKey.Right, 30f)]
    [InlineData(GameKey.Up, 30f)]
    [InlineData(GameKey.Left, -30f)]
    [InlineData(GameKey.Down, -30f)]
    public void An_arrow_turns_the_focused_control_one_step_around_its_pivot(GameKey key, float clockwise)
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        Turnable dial = null!;
        host.World.Build(() =>
        {
            var o = host.World.Box("Dial", new Vector2(2, 1), size: 4f);
            o.AddRecorder(journal);
            dial = o.AddComponent<Turnable>();
        });
        Tabs(host, GameKey.Tab, 1);
        host.PressKey(key);
        host.Step();
        // The step before has begun the gesture; the last drag is in place only once it has
        // finished.
        host.StepUntil(() => !host.World.Focus.GesturePlaying, 60, "the step");

        var pointer = Pointer(journal);
        Assert.Equal("Dial:Press", pointer[0]);
        Assert.Equal("Dial:Release", pointer[^1]);
        var pivot = new Vector2(2, 1);
        var first = dial.PressedAt - pivot;
        var last = dial.Drags[^1] - pivot;
        // Clockwise on screen, y up: from the press to the last drag the angle falls by the step.
        var turned = (MathF.Atan2(first.Y, first.X) - MathF.Atan2(last.Y, last.X)) * 180f / MathF.PI;
        // A press straight below the pivot is at -90 degrees, and 30 clockwise ends at -120, so
        // the difference is 30. Subtracting raw Atan2 angles works while the arc does not cross
        // the jump at 180 degrees, which a press on the lower rim keeps far away.
        Assert.Equal(clockwise, turned, 0.5f);
        // Equal distances from the pivot show that the pointer followed a circle.
        Assert.Equal(first.Length(), last.Length(), 3);
        // The press lands on the lower rim, away from the pivot.
        Assert.True(first.Length() > 1.2f);
    }

    /// <summary>
    /// The Medallion takes focus but is not IKeyTurnable, so the arrow starts no gesture and the
    /// scene can still read it.
    /// </summary>
    [Fact]
    public void Arrows_without_a_turnable_focus_stay_for_the_scene()
    {
        var host = TestWorlds.WithCamera();
        var seen = new List<bool>();
        host.World.Build(() =>
        {
            host.World.Box("Medallion", Vector2.Zero).AddRecorder([]).OnTickAction = r => seen.Add(r.World.Input.KeyWentDown(GameKey.Up));
        });
        Tabs(host, GameKey.Tab, 1);
        host.PressKey(GameKey.Up);
        host.Step();
        Assert.True(seen[^1]);
        Assert.False(host.World.Focus.GesturePlaying);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_when_the_mouse_moves_but_not_for_its_own_gesture()
    {
        var host = TestWorlds.WithCamera();
        host.World.Build(() => host.World.Box("Dial", Vector2.Zero, size: 4f).AddComponent<Turnable>());
        host.Step();
        Assert.False(host.World.Focus.RingVisible);
        Tabs(host, GameKey.Tab, 1);
        Assert.True(host.World.Focus.RingVisible);

        host.PressKey(GameKey.Right);
        host.Step();
        host.StepUntil(() => !host.World.Focus.GesturePlaying, 60, "the step");
        // Goes on past the end of the gesture, so a pointer move noticed late would also be caught
        // hiding the ring.
        host.Step(2);
        Assert.True(host.World.Focus.RingVisible);

        host.Pointer.MoveTo(new Vector2(5, 5));
        host.Step();
        Assert.False(host.World.Focus.RingVisible);
        // The mouse hides the ring but leaves the focus, so the keyboard can carry on from the
        // same control.
        Assert.Equal("Dial", FocusedName(host));
    }

    /// <summary>
    /// No Tab comes first: the read key finds the text area without focus. Ten steps with the key
    /// down must bring no release; it comes once the key is let go.
    /// </summary>
    [Fact]
    public void The_read_key_holds_the_text_area_while_it_is_down()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            var text = host.World.Box("Text", new Vector2(0, -5), size: 6f);
            text.AddRecorder(journal);
            text.AddComponent<ReadArea>();
        });
        host.ReadKeyHeld = true;
        host.Step(10);
        Assert.Equal("Text:Press", Pointer(journal)[0]);
        Assert.DoesNotContain("Text:Release", journal);
        host.ReadKeyHeld = false;
        host.Step(2);
        Assert.Equal("Text:Release", Pointer(journal)[^1]);
    }

    /// <summary>
    /// The navigator must answer null and not go on holding the destroyed object.
    /// </summary>
    [Fact]
    public void A_destroyed_focus_is_dropped()
    {
        var host = TestWorlds.WithCamera();
        SceneObject button = null!;
        host.World.Build(() => button = host.World.Box("Button", Vector2.Zero).AddRecorder([]).SceneObject);
        Tabs(host, GameKey.Tab, 1);
        host.World.Destroy(button);
        host.Step(2);
        Assert.Null(host.World.Focus.Focused);
    }
}
