using Content.Tests.Levels;
using Engine;

namespace Content.Tests;

/// <summary>
/// A level's steady frames allocate nothing, idle and while the pointer drags its first control back
/// and forth. Bytes are counted on the test's own thread around each frame. The runtime itself
/// sometimes allocates a few kilobytes on the calling thread (tiered compilation, type loading on a busy
/// machine), once and at a random frame; a tick that allocates does so on every pass. So the stretch is
/// played several times over and a frame fails only when it allocated on every pass.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int Passes = 3;
    private const int IdleFrames = 40;
    private const int DragFrames = 20;
    private const float DragDegrees = 25f;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steady_frames_allocate_nothing_idle_and_while_dragging(string scene) => MeasureSteadyFrames(scene, expertAndPalette: false);

    /// <summary>The same with the expert counter counting the moves and the colour-blind palette applied.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Steady_frames_allocate_nothing_with_expert_mode_and_the_colour_blind_palette_on(string scene) => MeasureSteadyFrames(scene, expertAndPalette: true);

    private static void MeasureSteadyFrames(string scene, bool expertAndPalette)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        if (expertAndPalette)
        {
            host.Preferences.SetInt(Game.Core.PrefKeys.ExpertMode, 1);
            host.Preferences.SetInt(Game.Core.PrefKeys.ExpertModeInfoShown, 1);
            host.Preferences.SetInt(Game.Core.PrefKeys.ColorBlindMode, 1);
        }
        host.LoadScene(scene);
        var (press, pivot) = LevelSolution.Load(LevelScenes.SolutionPath(scene)).FirstDrag(host.World);
        // Past the cover's fade, so the idle stretch has nothing left to start.
        host.Step(60);

        var idle = new long[IdleFrames];
        var drag = new long[2 * DragFrames];
        HashSet<string>? everyPass = null;
        var lastBytes = new Dictionary<string, long>();
        for (var pass = 0; pass <= Passes; pass++)
        {
            MeasureIdle(host, idle);
            host.Pointer.PressAt(press);
            Assert.True(host.World.Pointer.PressedObject is not null, $"the press at {press} in '{scene}' took no control");
            host.Pointer.DragAlongArc(pivot, DragDegrees, 4);
            MeasureDrag(host, pivot, drag);
            host.Pointer.DragAlongArc(pivot, -DragDegrees, 4);
            host.Pointer.Release();
            host.Step(60);
            // The first pass warms the code up: its first calls compile and load types.
            if (pass == 0) continue;
            var allocating = new HashSet<string>();
            Collect("idle", idle, allocating, lastBytes);
            Collect("dragging", drag, allocating, lastBytes);
            if (everyPass is null) everyPass = allocating;
            else everyPass.IntersectWith(allocating);
        }
        Assert.True(everyPass!.Count == 0,
            $"'{scene}' allocated on every pass in {everyPass.Count} frames, among them: {string.Join(", ", everyPass.Order().Take(6).Select(f => $"{f} ({lastBytes[f]} bytes)"))}");
    }

    private static void MeasureIdle(HeadlessHost host, long[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++) bytes[i] = Allocated(host);
    }

    private static void MeasureDrag(HeadlessHost host, System.Numerics.Vector2 pivot, long[] bytes)
    {
        var step = DragDegrees / DragFrames;
        for (var i = 0; i < bytes.Length; i++)
        {
            var offset = host.Pointer.WorldPosition - pivot;
            var angle = (i < DragFrames ? -step : step) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            host.Pointer.MoveTo(pivot + new System.Numerics.Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos));
            bytes[i] = Allocated(host);
        }
    }

    private static long Allocated(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Collect(string stretch, long[] bytes, HashSet<string> allocating, Dictionary<string, long> lastBytes)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == 0) continue;
            var frame = $"{stretch} frame {i}";
            allocating.Add(frame);
            lastBytes[frame] = bytes[i];
        }
    }
}
