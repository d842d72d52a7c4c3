using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer of the headless host, moved in world coordinates. Each gesture steps the frames it
/// takes: a press is one frame, a drag one frame per step, a release one frame. The controls show a drag
/// one frame after the pointer moved (see <see cref="Behaviour"/>), so step once more after a drag
/// before reading what it moved.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly HeadlessHost _host;
    private float _wheel;

    internal ScriptedPointer(HeadlessHost host) => _host = host;

    public bool Held { get; private set; }

    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Where the pointer is in world coordinates, through the main camera.</summary>
    public Vector2 WorldPosition => _host.World.MainCamera?.ScreenToWorld(ScreenPosition) ?? Vector2.Zero;

    /// <summary>Moves the pointer without a button change and without stepping.</summary>
    public void MoveTo(Vector2 world) => ScreenPosition = _host.ToScreen(world);

    /// <summary>Moves to the point and presses the primary button (one frame).</summary>
    public void PressAt(Vector2 world)
    {
        MoveTo(world);
        Held = true;
        _host.Step();
    }

    /// <summary>Moves in a straight line to the point over the given frames, holding the button as it is.</summary>
    public void DragTo(Vector2 world, int frames)
    {
        var start = WorldPosition;
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(start, world, i / (float)frames));
            _host.Step();
        }
    }

    /// <summary>
    /// Moves around the pivot by the given degrees (positive is clockwise on screen) over the given
    /// frames, keeping the distance to the pivot.
    /// </summary>
    public void DragAlongArc(Vector2 pivot, float degrees, int frames)
    {
        var offset = WorldPosition - pivot;
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            var angle = -degrees * (i / (float)frames) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            MoveTo(pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos));
            _host.Step();
        }
    }

    /// <summary>Turns the wheel by the given notches (positive away from the player) in the next stepped frame.</summary>
    public void Scroll(float notches) => _wheel += notches;

    internal float TakeWheel()
    {
        var notches = _wheel;
        _wheel = 0f;
        return notches;
    }

    /// <summary>Lets the button go (one frame).</summary>
    public void Release()
    {
        Held = false;
        _host.Step();
    }

    /// <summary>Presses on the object's first collider, holds one more frame and releases.</summary>
    public void Tap(SceneObject target)
    {
        var collider = target.GetComponent<Collider2D>() ?? throw new InvalidOperationException($"'{target.Path}' has no collider to tap.");
        PressAt(collider.WorldCenter);
        _host.Step();
        Release();
    }
}
