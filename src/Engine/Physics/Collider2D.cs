using System.Numerics;

namespace Engine;

/// <summary>
/// A flat shape on an object that the pointer can hit. Its <see cref="Offset"/> moves the shape within
/// the object's local plane. Hit tests map the pointer into that plane; an object scaled to zero (or
/// mirrored flat) cannot be hit.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Creation serial: on equal depth the later collider is in front.</summary>
    internal long Serial { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var toLocal)) return false;
        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        return ContainsLocal(local);
    }

    /// <summary>True when a point of the local plane, already shifted by the offset, lies inside.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>The shape's centre in world coordinates.</summary>
    public Vector2 WorldCenter => Transform.TransformPoint(Offset);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= MathF.Abs(Size.X) / 2f && MathF.Abs(local.Y) <= MathF.Abs(Size.Y) / 2f;
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}

/// <summary>A polygon given by its corners in order; holes and several paths are not supported.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public List<Vector2> Points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 local)
    {
        var inside = false;
        var n = Points.Count;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
