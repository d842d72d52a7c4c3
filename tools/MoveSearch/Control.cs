using System.Numerics;
using Engine;
using Game.Puzzle;

namespace MoveSearch;

/// <summary>
/// A control of a level the search can work: where a press takes it and the gestures tried on it. Dials
/// and circling stacks are turned around their pivot; straight-drag stacks and progress lines are dragged
/// along both axes.
/// </summary>
public sealed record Control(string Path, Vector2 Press, Vector2? Pivot)
{
    private static readonly float[] TurnDegrees = [45f, -45f, 90f, -90f, 180f, -180f];
    private static readonly Vector2[] DragOffsets = [new(3f, 0f), new(-3f, 0f), new(0f, 3f), new(0f, -3f), new(6f, 0f), new(-6f, 0f), new(0f, 6f), new(0f, -6f)];

    /// <summary>Slow enough that a turn settles where it ends instead of flicking on.</summary>
    public const int GestureFrames = 20;

    public IEnumerable<Move> Moves() => Pivot is { } pivot
        ? TurnDegrees.Select(d => new Move(this, d, Vector2.Zero))
        : DragOffsets.Select(o => new Move(this, 0f, o));

    /// <summary>The controls of the built level whose press point hits their own collider first.</summary>
    public static List<Control> Find(GameWorld world)
    {
        var found = new List<Control>();
        foreach (var collider in world.FindAll<Collider2D>())
        {
            var o = collider.SceneObject;
            Vector2? pivot = o.GetComponent<SwipeStackNewBehaviour>()?.colliderPivot
                ?? Flat(o.GetComponent<CircularObjectController>()?.colliderPivot)
                ?? o.GetComponent<SwipeStack>()?.colliderPivot;
            var straight = o.GetComponent<SwipeStackBehaviour>() is not null || o.GetComponent<swipeProgressLine>() is not null;
            if (pivot is null && !straight) continue;
            if (PressPoint(world, collider) is { } press) found.Add(new Control(o.Path, press, pivot));
        }
        return found;
    }

    private static Vector2? Flat(Vector3? v) => v is { } p ? new Vector2(p.X, p.Y) : null;

    /// <summary>A point on the collider, tried below, above and beside its centre, that a press would really reach.</summary>
    private static Vector2? PressPoint(GameWorld world, Collider2D collider)
    {
        var centre = new Vector2(collider.Transform.Position.X, collider.Transform.Position.Y);
        var reach = collider is CircleCollider2D circle ? circle.Radius * 0.7f * MathF.Abs(collider.Transform.LossyScale.X) : 0.5f;
        foreach (var direction in (Vector2[])[new(0f, -1f), new(0f, 1f), new(1f, 0f), new(-1f, 0f), Vector2.Zero])
        {
            var point = centre + direction * reach;
            if (world.HitTest(point) == collider) return point;
        }
        return null;
    }
}

/// <summary>One gesture on a control: a turn by degrees around its pivot, or a straight drag by an offset.</summary>
public sealed record Move(Control Control, float Degrees, Vector2 Offset)
{
    public void PlayOn(HeadlessHost host)
    {
        host.Pointer.PressAt(Control.Press);
        if (Control.Pivot is { } pivot) host.Pointer.DragAlongArc(pivot, Degrees, Control.GestureFrames);
        else host.Pointer.DragTo(Control.Press + Offset, Control.GestureFrames);
        host.Step();
        host.Pointer.Release();
    }

    public override string ToString() => Control.Pivot is null
        ? FormattableString.Invariant($"drag {Control.Path} by ({Offset.X}, {Offset.Y})")
        : FormattableString.Invariant($"turn {Control.Path} {Degrees}°");
}
