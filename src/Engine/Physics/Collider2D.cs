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

    /// <summary>The corners of the box around the shape in its local plane, before the offset.</summary>
    protected abstract (Vector2 Min, Vector2 Max) LocalBounds { get; }

    /// <summary>The axis-aligned world box around the shape (the local box's four corners, transformed).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var (lo, hi) = LocalBounds;
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector2((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y) + Offset;
                var world = Transform.TransformPoint(local);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
            return (min, max);
        }
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= MathF.Abs(Size.X) / 2f && MathF.Abs(local.Y) <= MathF.Abs(Size.Y) / 2f;

    protected override (Vector2 Min, Vector2 Max) LocalBounds => (-Vector2.Abs(Size) / 2f, Vector2.Abs(Size) / 2f);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;

    protected override (Vector2 Min, Vector2 Max) LocalBounds => (new Vector2(-MathF.Abs(Radius)), new Vector2(MathF.Abs(Radius)));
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

    protected override (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            if (Points.Count == 0) return (Vector2.Zero, Vector2.Zero);
            var min = Points[0];
            var max = Points[0];
            foreach (var p in Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }
    }
}
