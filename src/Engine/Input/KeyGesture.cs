using System.Numerics;

namespace Engine;

/// <summary>
/// A pointer gesture played for the keyboard, written into each frame's input in place of the device's
/// pointer: a press on the first frame, then for a tap one held frame, for a step the drag spread over its
/// time, for a hold as long as the read key stays down; then a release. Positions are world points, put on
/// the screen through the main camera of each frame.
/// </summary>
internal sealed class KeyGesture
{
    private enum Kind { Tap, Step, Hold }

    private enum Phase { Idle, Press, Move, Release }

    private Kind _kind;
    private Phase _phase;
    private Vector2 _press;
    private Vector2 _at;
    private KeyStep _step;
    private float _elapsed;

    public bool Active => _phase != Phase.Idle;

    public void Tap(Vector2 at) => Begin(Kind.Tap, at, default);

    public void Step(Vector2 pressAt, KeyStep step) => Begin(Kind.Step, pressAt, step);

    public void Hold(Vector2 at) => Begin(Kind.Hold, at, default);

    public void Cancel() => _phase = Phase.Idle;

    private void Begin(Kind kind, Vector2 at, KeyStep step)
    {
        _kind = kind;
        _press = _at = at;
        _step = step;
        _elapsed = 0f;
        _phase = Phase.Press;
    }

    /// <summary>Writes this frame of the gesture into the input; <paramref name="deltaTime"/> is the frame's time.</summary>
    public void WriteInto(InputSnapshot input, GameWorld world, float deltaTime)
    {
        if (_phase == Phase.Idle) return;
        if (world.MainCamera is not { } camera)
        {
            _phase = Phase.Idle;
            return;
        }
        var held = true;
        var wentDown = false;
        switch (_phase)
        {
            case Phase.Press:
                wentDown = true;
                _phase = Phase.Move;
                break;
            case Phase.Move:
                if (_kind == Kind.Tap) _phase = Phase.Release;
                else if (_kind == Kind.Hold) { if (!input.ReadHeld) _phase = Phase.Release; }
                else if (Advance(deltaTime)) _phase = Phase.Release;
                break;
            default:
                held = false;
                _phase = Phase.Idle;
                break;
        }
        input.PointerPosition = camera.WorldToScreen(_at);
        input.PointerPresent = true;
        input.PrimaryHeld = held;
        input.PrimaryWentDown = wentDown;
        input.PrimaryWentUp = !held;
    }

    /// <summary>Moves the step's pointer for this frame; true once it has reached the end.</summary>
    private bool Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        var f = _step.Seconds > 0f ? MathF.Min(1f, _elapsed / _step.Seconds) : 1f;
        if (_step.IsTurn)
        {
            var offset = _press - _step.Pivot;
            var (sin, cos) = MathF.SinCos(-_step.Degrees * f * (MathF.PI / 180f));
            _at = _step.Pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        else _at = _press + _step.DragBy * f;
        return f >= 1f;
    }
}
