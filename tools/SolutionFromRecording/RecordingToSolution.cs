using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Game.Puzzle;

namespace SolutionFromRecording;

/// <summary>
/// Turns a recorded play of a level into a recorded solution file: the recording is replayed, and the
/// pointer the world actually routed (the mouse's, or the gesture a key played) is read back in world
/// points through the main camera and resampled at the solution's 30 frames a second into presses,
/// straight drags, releases and waits (the wait before the first press too, since a level may still be
/// opening). Before each press after the first, and at the end, the level's
/// progress sum is written as a checkpoint; the level's completion key, once solved, goes under
/// <c>solved</c>. Per-part goal checks are left to the level's author.
/// </summary>
public static class RecordingToSolution
{
    public static string Convert(InputRecording recording, GameWorld world, Action<InputSnapshot, RecordedFrame>? beforeFrame = null)
    {
        var player = new ReplayPlayer(world, recording, beforeFrame);
        var readout = new LevelReadout(world);
        var steps = new StepWriter();
        var step = HeadlessHost.FixedStep;
        var clock = 0.0;
        var nextSample = step;
        bool wasHeld = false, downInSample = false, upInSample = false;
        var pressAt = Vector2.Zero;
        while (player.Step())
        {
            var input = world.Input;
            var at = world.MainCamera?.ScreenToWorld(input.PointerPosition) ?? Vector2.Zero;
            if (input.PrimaryWentDown && !downInSample)
            {
                downInSample = true;
                pressAt = at;
            }
            upInSample |= input.PrimaryWentUp;
            clock += recording.Frames[player.Played - 1].DeltaTime;
            if (clock + 1e-6 < nextSample) continue;
            nextSample += step;
            if (downInSample)
            {
                if (!wasHeld) steps.Checkpoint(readout.Progress);
                steps.Press(pressAt);
                wasHeld = true;
            }
            if (wasHeld && input.PrimaryHeld && !downInSample) steps.DragTo(at);
            else if (!downInSample && !wasHeld) steps.Wait();
            if (upInSample || (wasHeld && !input.PrimaryHeld))
            {
                steps.Release();
                wasHeld = false;
            }
            downInSample = upInSample = false;
        }
        if (player.Divergence is { } divergence) throw new InvalidOperationException(divergence);
        return steps.Finish(readout, world);
    }

    /// <summary>Writes the steps, merging waits and straight drags of one speed and direction.</summary>
    private sealed class StepWriter
    {
        private readonly StringBuilder _text = new("gestures:\n");
        private int _waiting;
        private bool _anyPress;
        private Vector2 _pointer;
        private Vector2 _dragStep;
        private int _dragFrames;

        public void Checkpoint(float progress)
        {
            if (!_anyPress) return;
            FlushWait();
            _text.Append(CultureInfo.InvariantCulture, $"  - expect: {{ progress: {Round(progress)} }}\n");
        }

        public void Press(Vector2 at)
        {
            FlushWait();
            _anyPress = true;
            _pointer = at;
            _text.Append(CultureInfo.InvariantCulture, $"  - press: [{Round(at.X)}, {Round(at.Y)}]\n");
        }

        public void DragTo(Vector2 at)
        {
            var by = at - _pointer;
            if (_dragFrames > 0 && Vector2.Distance(by, _dragStep) > 1e-3f) FlushDrag();
            _dragStep = by;
            _dragFrames++;
            _pointer = at;
        }

        public void Release()
        {
            FlushDrag();
            _text.Append("  - release: true\n");
        }

        public void Wait() => _waiting++;

        public string Finish(LevelReadout readout, GameWorld world)
        {
            FlushDrag();
            FlushWait();
            _text.Append(CultureInfo.InvariantCulture, $"  - expect: {{ progress: {Round(readout.Progress)} }}\n");
            if (readout.Solved && world.FindFirst<levelComplitedIndication>() is { progressKeyName.Length: > 0 } level)
                _text.Append(CultureInfo.InvariantCulture, $"solved:\n  {level.progressKeyName}: {world.Preferences.GetInt(level.progressKeyName)}\n");
            return _text.ToString();
        }

        private void FlushDrag()
        {
            if (_dragFrames == 0) return;
            _text.Append(CultureInfo.InvariantCulture, $"  - {{ drag: [{Round(_pointer.X)}, {Round(_pointer.Y)}], frames: {_dragFrames} }}\n");
            _dragFrames = 0;
        }

        private void FlushWait()
        {
            FlushDrag();
            if (_waiting == 0) return;
            _text.Append(CultureInfo.InvariantCulture, $"  - wait: {_waiting}\n");
            _waiting = 0;
        }

        private static string Round(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
    }
}
