/*
 * Records hook calls in a shared journal and compares it with an exact list. Build runs the wake
 * and enable hooks, and the first Step then runs start, tick and late tick. The table of shapes
 * covers plain scenes over two frames; the separate tests cover reactivation, pointer events,
 * scheduled calls and application notifications. Many of them clear the journal after the build so
 * that only the hooks under test remain.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>The order of hooks within and across frames, over a table of scene shapes.</summary>
public class FrameOrderTests
{
    /// <summary>
    /// A scene built in code, an optional change made between the first and second frame, and the
    /// journal expected: the build's hooks, "|", the first frame's, "|", then the change's and the
    /// second frame's.
    /// </summary>
    public sealed record Shape(string Name, Action<GameWorld, List<string>> Build, Action<GameWorld>? BetweenFrames, string[] Expected)
    {
        /// <summary>
        /// Gives the row a short name in test output instead of the record's full listing of
        /// members.
        /// </summary>
        public override string ToString() => Name;
    }

    private static SceneObject Obj(GameWorld w, string name, SceneObject? parent = null) => w.CreateObject(name, parent);

    /// <summary>
    /// An empty stretch between two bars means that no hook ran in that phase. In the inactive
    /// parent shape even Wake is missing until activation, and then the whole sequence from Wake to
    /// LateTick falls into the second frame. A disabled behaviour on an active object differs: it
    /// wakes during the build, and enabling it later brings Enable and Start but no second Wake.
    /// </summary>
    public static TheoryData<Shape> Shapes => new()
    {
        new Shape("one active object",
            (w, j) => Obj(w, "A").AddRecorder(j),
            null,
            ["A:Wake", "A:Enable", "|", "A:Start", "A:Tick", "A:LateTick", "|", "A:Tick", "A:LateTick"]),

        new Shape("parent before child, all of one frame's ticks before any late tick",
            (w, j) => { var a = Obj(w, "A"); a.AddRecorder(j); Obj(w, "B", a).AddRecorder(j); },
            null,
            ["A:Wake", "A:Enable", "B:Wake", "B:Enable", "|",
             "A:Start", "B:Start", "A:Tick", "B:Tick", "A:LateTick", "B:LateTick", "|",
             "A:Tick", "B:Tick", "A:LateTick", "B:LateTick"]),

        new Shape("inactive parent holds its child back until activated",
            (w, j) => { var a = Obj(w, "A"); a.SetActive(false); Obj(w, "B", a).AddRecorder(j); },
            w => w.Roots.Single(o => o.Name == "A").SetActive(true),
            ["|", "|", "B:Wake", "B:Enable", "B:Start", "B:Tick", "B:LateTick"]),

        new Shape("a disabled behaviour wakes but neither starts nor ticks",
            (w, j) => Obj(w, "A").AddRecorder(j).Enabled = false,
            null,
            ["A:Wake", "|", "|"]),

        new Shape("enabling between frames starts before the first tick",
            (w, j) => Obj(w, "A").AddRecorder(j).Enabled = false,
            w => w.FindFirst<Recorder>(includeInactive: true)!.Enabled = true,
            ["A:Wake", "|", "|", "A:Enable", "A:Start", "A:Tick", "A:LateTick"]),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Hooks_run_in_the_documented_order(Shape shape)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Build(() => shape.Build(host.World, journal));
        journal.Add("|");
        host.Step();
        journal.Add("|");
        // The change runs after the second bar, so hooks it triggers at once, such as Enable, are
        // counted with the second frame.
        shape.BetweenFrames?.Invoke(host.World);
        host.Step();
        Assert.Equal(shape.Expected, journal);
    }

    /// <summary>
    /// The frame stepped while inactive adds nothing to the journal. After reactivation the object
    /// goes straight from Enable to Tick, since Wake and Start happen once in a behaviour's life.
    /// </summary>
    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_wake_or_start()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject a = null!;
        host.World.Build(() => { a = host.World.CreateObject("A"); a.AddRecorder(journal); });
        host.Step();
        journal.Clear();
        a.SetActive(false);
        host.Step();
        a.SetActive(true);
        host.Step();
        Assert.Equal(["A:Disable", "A:Enable", "A:Tick", "A:LateTick"], journal);
    }

    [Fact]
    public void Pointer_events_of_a_frame_come_after_starts_and_before_ticks()
    {
        var host = TestWorlds.WithCamera();
        var journal = new List<string>();
        host.World.Build(() => host.World.Box("Button", Vector2.Zero).AddRecorder(journal));
        journal.Clear();
        // PressAt runs a frame itself, as the journal holds ticks without a call to Step. The
        // pointer enters the box before it presses it, both in that one frame.
        host.Pointer.PressAt(Vector2.Zero);
        Assert.Equal(["Button:Start", "Button:Enter", "Button:Press", "Button:Tick", "Button:LateTick"], journal);
    }

    /// <summary>
    /// B is created first but disabled, so A starts first and enables it from there. B must still
    /// start before the frame's ticks begin, and the ticks then follow creation order, B before A,
    /// not the order of starting.
    /// </summary>
    [Fact]
    public void A_behaviour_enabled_by_a_start_starts_in_the_same_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            var second = host.World.CreateObject("B").AddRecorder(journal);
            second.Enabled = false;
            host.World.CreateObject("A").AddRecorder(journal).OnStartAction = _ => second.Enabled = true;
        });
        journal.Clear();
        host.Step();
        Assert.Equal(["A:Start", "B:Enable", "B:Start", "B:Tick", "A:Tick", "B:LateTick", "A:LateTick"], journal);
    }

    [Fact]
    public void Scheduled_calls_run_after_ticks_and_before_late_ticks_once_due()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder r = null!;
        host.World.Build(() => r = host.World.CreateObject("A").AddRecorder(journal));
        host.Step();
        // The call is looked up by method name. A delay of 0.05 s is longer than one frame but not
        // than two, so Later is absent after the first step and appears in the second, between
        // Tick and LateTick.
        r.Invoke(nameof(Recorder.Later), 0.05f);
        journal.Clear();
        host.Step();
        Assert.DoesNotContain("A:Later", journal);
        host.Step();
        Assert.Equal(["A:Tick", "A:LateTick", "A:Tick", "A:Later", "A:LateTick"], journal);
    }

    [Fact]
    public void Cancelled_calls_never_run()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder r = null!;
        host.World.Build(() => r = host.World.CreateObject("A").AddRecorder(journal));
        r.Invoke(nameof(Recorder.Later), 0.01f);
        // Confirms that the call was really pending, as otherwise its absence later would prove
        // nothing about cancelling.
        Assert.True(r.IsInvoking(nameof(Recorder.Later)));
        r.CancelInvoke(nameof(Recorder.Later));
        host.Step(5);
        Assert.DoesNotContain("A:Later", journal);
    }

    /// <summary>
    /// The hidden recorder shares the journal, so a notification reaching an inactive object would
    /// show up as an extra entry. NotifyPause serves both directions: true gives Pause and false
    /// gives Resume.
    /// </summary>
    [Fact]
    public void Pause_resume_and_quit_reach_active_behaviours_and_save_preferences()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.CreateObject("A").AddRecorder(journal);
            var hidden = host.World.CreateObject("Hidden");
            hidden.SetActive(false);
            hidden.AddRecorder(journal);
        });
        journal.Clear();
        host.World.NotifyPause(true);
        host.World.NotifyPause(false);
        host.World.NotifyQuit();
        Assert.Equal(["A:Pause", "A:Resume", "A:Quit"], journal);
        // Two saves for three notifications show that they do not each write the preferences. The
        // cast relies on the headless host using the in-memory store.
        Assert.Equal(2, ((MemoryPreferenceStore)host.Preferences).SaveCount);
    }
}
