using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Loading;

namespace Bench.Report;

/// <summary>
/// Each level in the headless host: milliseconds of the world's frame and bytes allocated on this
/// thread per frame, idle and while the pointer drags the level's first control back and forth.
/// </summary>
public static class LevelTicks
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    public sealed record Result(string Level, Samples IdleMs, Samples DragMs, Samples IdleBytes, Samples DragBytes);

    public static Result Measure(ContentSetup content, string level, LevelSolution solution)
    {
        var host = content.NewHeadlessHost(rethrowExceptions: false);
        host.LoadScene(level);
        host.Step(WarmUpFrames);
        var (idleMs, idleBytes) = Frames(host, _ => { });
        var (press, pivot) = solution.FirstDrag(host.World);
        host.Pointer.PressAt(press);
        var start = host.Pointer.WorldPosition - pivot;
        void Drag(int i)
        {
            // 20 degrees each way, 60 frames a swing.
            var angle = MathF.Sin(i * MathF.Tau / 120f) * 20f * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(-angle);
            host.Pointer.MoveTo(pivot + new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos));
        }
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Drag(i);
            host.Step();
        }
        var (dragMs, dragBytes) = Frames(host, Drag);
        host.Pointer.Release();
        return new Result(level, idleMs, dragMs, idleBytes, dragBytes);
    }

    private static (Samples Ms, Samples Bytes) Frames(HeadlessHost host, Action<int> beforeFrame)
    {
        var (ms, bytes) = (new Samples(), new Samples());
        for (var i = 0; i < MeasuredFrames; i++)
        {
            beforeFrame(i);
            // The headless host records every sound and vibration; emptied outside the measured frame, the
            // records' growth stays out of the game's figures (the desktop devices record nothing).
            host.Audio.Starts.Clear();
            host.Haptics.Played.Clear();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Read before the samples are stored: a list growing is the benchmark's allocation, not the frame's.
            var allocatedInFrame = GC.GetAllocatedBytesForCurrentThread() - allocated;
            ms.Add(elapsed);
            bytes.Add(allocatedInFrame);
        }
        return (ms, bytes);
    }
}
