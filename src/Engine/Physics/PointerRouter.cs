namespace Engine;

/// <summary>
/// Turns the frame's pointer state into press, drag, release, enter and exit events on colliders.
/// A press goes to the single front-most enabled collider on an active object under the pointer;
/// drag (held frames after the press frame) and release go to the pressed object wherever the pointer
/// is, as long as it exists. Every behaviour on the object gets the event, enabled or not.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameWorld _world;
    private SceneObject? _pressed;
    private SceneObject? _hovered;

    public PointerRouter(GameWorld world) => _world = world;

    /// <summary>Sends this frame's events; <see cref="GameWorld.Pointer"/> has taken the frame's input already.</summary>
    public void Dispatch(InputSnapshot input)
    {
        var pointer = _world.Pointer;
        var hit = pointer.Camera is null || !input.PointerPresent ? null : _world.HitTest(pointer.WorldPosition);

        UpdateHover(hit?.SceneObject);

        if (input.PrimaryWentDown)
        {
            _pressed = hit?.SceneObject;
            pointer.SetPressed(_pressed);
            if (_pressed is not null) Send(_pressed, PointerEvent.Press);
        }
        else if (input.PrimaryHeld && _pressed is not null)
        {
            Send(_pressed, PointerEvent.Drag);
        }

        if (input.PrimaryWentUp && _pressed is not null)
        {
            var released = _pressed;
            _pressed = null;
            pointer.SetPressed(null);
            Send(released, PointerEvent.Release);
        }
        else if (!input.PrimaryHeld)
        {
            // The host lost the button's release (a focus change): forget the press without an event.
            _pressed = null;
            pointer.SetPressed(null);
        }
    }

    private void UpdateHover(SceneObject? now)
    {
        if (ReferenceEquals(now, _hovered)) return;
        var before = _hovered;
        _hovered = now;
        if (before is { IsDestroyed: false }) Send(before, PointerEvent.Exit);
        if (now is not null) Send(now, PointerEvent.Enter);
    }

    private void Send(SceneObject target, PointerEvent kind)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed)
                _world.Lifecycle.SendPointer(b, kind);
    }

    public void Forget()
    {
        _pressed = null;
        _world.Pointer.SetPressed(null);
        _hovered = null;
    }
}

internal enum PointerEvent { Press, Drag, Release, Enter, Exit }
