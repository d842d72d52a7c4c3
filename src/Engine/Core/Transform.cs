using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Rotation is kept as Euler
/// angles in degrees exactly as written (an animated 180 reads back 180). In the flat picture a turn
/// about the vertical axis (y) narrows x by its cosine, so a half turn mirrors the object; a turn about
/// x does the same to y. Scale may be zero: nothing here inverts a matrix except the world-position
/// setter, which leaves the position alone under a degenerate parent.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Euler angles in degrees; z turns in the picture plane, counter-clockwise.</summary>
    public Vector3 LocalEulerAngles { get => _localEuler; set => _localEuler = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>The parent's transform, or null for a root object.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Maps a point of this object's local plane to its parent's plane (row vectors).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var flatX = MathF.Cos(_localEuler.Y * (MathF.PI / 180f));
            var flatY = MathF.Cos(_localEuler.X * (MathF.PI / 180f));
            return Matrix3x2.CreateScale(_localScale.X * flatX, _localScale.Y * flatY)
                 * Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f))
                 * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        }
    }

    /// <summary>Maps a local point to world coordinates.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position; z is the sum of the local z values up the chain (nearer the camera is smaller).</summary>
    public Vector3 Position
    {
        get
        {
            var world = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(world, WorldZ);
        }
        set
        {
            var parent = Parent;
            if (parent is null) { _localPosition = value; return; }
            if (!Matrix3x2.Invert(parent.WorldMatrix, out var toParent)) return;
            var local = Vector2.Transform(new Vector2(value.X, value.Y), toParent);
            _localPosition = new Vector3(local, value.Z - parent.WorldZ);
        }
    }

    public float WorldZ
    {
        get
        {
            var z = _localPosition.Z;
            for (var p = Parent; p is not null; p = p.Parent) z += p._localPosition.Z;
            return z;
        }
    }

    /// <summary>World z rotation in degrees (sum up the chain; mirrors are not folded in).</summary>
    public float WorldRotationZ
    {
        get
        {
            var r = _localEuler.Z;
            for (var p = Parent; p is not null; p = p.Parent) r += p._localEuler.Z;
            return r;
        }
    }

    /// <summary>The product of the local scales up the chain, like the size the object is drawn at.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Adds degrees to the local z rotation.</summary>
    public void RotateZ(float degrees) => _localEuler = _localEuler with { Z = _localEuler.Z + degrees };
}
