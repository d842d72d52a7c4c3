using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The desktop's stand-in for a tilt sensor: the pointer's place over the game view reads as the way the
/// device is held, up to <see cref="MaxDegrees"/> at the edges (right of centre turns the right side away,
/// above centre the top). The turn eases towards the pointer with a time constant of
/// <see cref="EaseSeconds"/>, and only in steps where the pointer moved over the view: a still pointer, or
/// one outside the window, leaves the tilt where it is.
/// </summary>
public sealed class PointerTilt : ITiltSensor
{
    public const float MaxDegrees = 30f;
    public const float EaseSeconds = 0.12f;

    private Vector2 _lastPointer;
    private bool _seen;
    private float _aboutX;
    private float _aboutY;

    public bool HasGyroscope => true;

    public Vector3 Gravity { get; private set; } = FixedTilt.Upright;

    public Vector3 Acceleration => Gravity;

    public Vector3 AttitudeEuler { get; private set; }

    /// <summary>Takes one simulation step's pointer, in view pixels with y up, over a view of the given size.</summary>
    public void Follow(Vector2 pointer, bool present, int viewWidth, int viewHeight, float dt)
    {
        if (!present || viewWidth <= 0 || viewHeight <= 0) return;
        var moved = !_seen || pointer != _lastPointer;
        var first = !_seen;
        _seen = true;
        _lastPointer = pointer;
        if (!moved) return;
        var u = Math.Clamp(pointer.X / viewWidth * 2f - 1f, -1f, 1f);
        var v = Math.Clamp(pointer.Y / viewHeight * 2f - 1f, -1f, 1f);
        // The first sighting only marks where the pointer came in, so entering the window does not jolt the picture.
        if (first) return;
        var k = 1f - MathF.Exp(-dt / EaseSeconds);
        _aboutY += (u * MaxDegrees - _aboutY) * k;
        _aboutX += (v * MaxDegrees - _aboutX) * k;
        Gravity = TiltMath.GravityFor(_aboutX, _aboutY);
        AttitudeEuler = new Vector3(TiltMath.Wrap360(_aboutX), TiltMath.Wrap360(_aboutY), 0f);
    }
}
