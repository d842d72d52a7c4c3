using System.Numerics;

namespace Engine;

/// <summary>
/// Plays the game from the keyboard (and a gamepad mapped onto the same keys). Tab and Shift+Tab move a
/// focus among every collider the pointer could press now, in reading order (<see cref="FocusTargets"/>);
/// Enter or Space taps the focused one; the arrows turn a focused <see cref="IKeyTurnable"/> one step;
/// the read key holds the text's hold area (<see cref="IHoldToRead"/>). Each of these is played as a real
/// pointer gesture written into the frame's input before the pointer is routed, so the controls count
/// moves and reach goals exactly as they do with the mouse. Keys it acts on are taken out of the input;
/// arrows with nothing turnable in focus stay for the map. The ring shows after a key press and hides
/// when the mouse moves. While a gesture plays the device's pointer is ignored.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How far, in view pixels, the mouse must move to count as moved.</summary>
    private const float MouseMoveSlop = 0.5f;

    private readonly GameWorld _world;
    private readonly List<FocusTarget> _targets = [];
    private readonly KeyGesture _gesture = new();
    private Vector2 _lastDevicePointer;
    private bool _devicePointerSeen;

    internal FocusNavigator(GameWorld world) => _world = world;

    /// <summary>The collider in focus, or null.</summary>
    public Collider2D? Focused { get; private set; }

    /// <summary>Whether the focus ring is to be drawn: after a key press, until the mouse moves.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Whether a key's pointer gesture is playing this frame.</summary>
    public bool GesturePlaying => _gesture.Active;

    /// <summary>Moves the focus to the collider (for a host or a test that knows what it wants); null clears it.</summary>
    public void FocusOn(Collider2D? collider)
    {
        Focused = collider;
        RingVisible = collider is not null;
    }

    /// <summary>Takes this frame's keys and writes any key gesture into the input; called by the world before routing.</summary>
    internal void Apply(InputSnapshot input, float deltaTime)
    {
        if (Focused is { } f && !FocusTargets.IsPressable(f)) Focused = null;
        TrackMouse(input);
        if (Take(input, GameKey.Tab)) Move(+1);
        if (Take(input, GameKey.BackTab)) Move(-1);
        if (!_gesture.Active) StartGesture(input);
        _gesture.WriteInto(input, _world, deltaTime);
    }

    private void StartGesture(InputSnapshot input)
    {
        if (Focused is { } focused && (Take(input, GameKey.Enter) | Take(input, GameKey.Space)))
        {
            RingVisible = true;
            if (FocusTargets.TryPressPoint(_world, focused, focused.WorldCenter, nearest: true, out var at)) _gesture.Tap(at);
            return;
        }
        var direction = ArrowDirection(input);
        if (direction != 0 && Focused is { } control && control.SceneObject.GetComponent<IKeyTurnable>() is { } turnable)
        {
            Take(input, GameKey.Left);
            Take(input, GameKey.Right);
            Take(input, GameKey.Up);
            Take(input, GameKey.Down);
            RingVisible = true;
            if (turnable.TryKeyStep(direction, out var step) && PressPointFor(control, step, out var pressAt)) _gesture.Step(pressAt, step);
            return;
        }
        if (input.ReadHeld && ReadArea() is { } area
            && FocusTargets.TryPressPoint(_world, area, area.WorldCenter, nearest: true, out var readAt))
            _gesture.Hold(readAt);
    }

    private bool PressPointFor(Collider2D control, KeyStep step, out Vector2 point) => step.IsTurn
        ? FocusTargets.TryPressPoint(_world, control, step.Pivot, nearest: false, out point)
        : FocusTargets.TryPressPoint(_world, control, control.WorldCenter, nearest: true, out point);

    /// <summary>Right and Up step forward, Left and Down back; 0 without an arrow.</summary>
    private static int ArrowDirection(InputSnapshot input)
    {
        if (input.KeyWentDown(GameKey.Right) || input.KeyWentDown(GameKey.Up)) return 1;
        return input.KeyWentDown(GameKey.Left) || input.KeyWentDown(GameKey.Down) ? -1 : 0;
    }

    private void Move(int direction)
    {
        RingVisible = true;
        FocusTargets.Collect(_world, _targets);
        if (_targets.Count == 0)
        {
            Focused = null;
            return;
        }
        var at = -1;
        for (var i = 0; i < _targets.Count; i++)
            if (ReferenceEquals(_targets[i].Collider, Focused)) at = i;
        var next = at < 0 ? (direction > 0 ? 0 : _targets.Count - 1) : (at + direction + _targets.Count) % _targets.Count;
        Focused = _targets[next].Collider;
    }

    private Collider2D? ReadArea()
    {
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsActiveAndEnabled && c.SceneObject.GetComponent<IHoldToRead>() is not null) return c;
        }
        return null;
    }

    /// <summary>Hides the ring once the device's pointer moves (not the gesture's own pointer, written later).</summary>
    private void TrackMouse(InputSnapshot input)
    {
        var moved = _devicePointerSeen && Vector2.DistanceSquared(input.PointerPosition, _lastDevicePointer) > MouseMoveSlop * MouseMoveSlop;
        _lastDevicePointer = input.PointerPosition;
        _devicePointerSeen = true;
        if (moved && !_gesture.Active) RingVisible = false;
    }

    private static bool Take(InputSnapshot input, GameKey key)
    {
        if (!input.KeyWentDown(key)) return false;
        input.SetKeyWentDown(key, false);
        return true;
    }
}
