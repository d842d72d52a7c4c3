using System.Numerics;
using Engine;

namespace Game.Map;

/// <summary>
/// A picture layer that slides against the device's tilt: the gravity direction's change from the
/// neutral direction, times the layer's speed, shifts it from its rest position (vertically 1.1 times as
/// far), eased per frame and kept within <see cref="MaxOffset"/>. Layers at different depths take different
/// speeds from <see cref="levelsSpeed"/>, slowest first. Held at a new angle more than
/// <see cref="restoringTreshold"/> degrees away, the neutral direction follows the device, so the layer
/// drifts back to rest.
/// </summary>
public sealed class ParallaxController : Behaviour
{
    private const float VerticalFactor = 1.1f;
    private const float Smoothing = 0.4f;

    public int level = -1;
    public float[] levelsSpeed = [0.1f, 0.3f, 0.5f, 0.53f, 0.55f, 0.75f];
    public float speed = 0.8f;
    // Scenes may set sensitivity, useTimer, refreshTime, paused and forceRestoring; nothing reads them.
    public float sensitivity = 5f;
    public float speedMult = 1f;
    public Vector3 MaxOffset = new(1f, 1f, 0f);
    public Vector3 maxPos;
    public Vector3 minPos;
    public Vector3 defaultPos;
    public Vector3 defaultAcceleration;
    public Vector3 acceleration;
    public Vector3 offset;
    public Vector3 position;
    public Vector3 lerpPosition;
    public Vector3 newPosition;
    public bool useTimer;
    public float timer;
    public float refreshTime = 1f;
    public bool restoring;
    public float restoringTreshold = 20f;
    public float restoreSpeed = 1f;
    public bool paused;
    public bool forceRestoring;

    protected override void OnStart()
    {
        defaultAcceleration = Measured();
        var p = Transform.LocalPosition;
        maxPos = p + MaxOffset;
        minPos = p - MaxOffset;
        defaultPos = p;
        // −1, or any index outside the table, keeps the scene's own speed.
        if (level >= 0 && level < levelsSpeed.Length) speed = levelsSpeed[level] * speedMult;
    }

    protected override void OnTick()
    {
        acceleration = Measured();
        restoring = AngleDegrees(defaultAcceleration, acceleration) > restoringTreshold;
        if (restoring) defaultAcceleration = Vector3.Lerp(defaultAcceleration, acceleration, Math.Clamp(restoreSpeed * Time.DeltaTime, 0f, 1f));
        offset = new Vector3(speed * (defaultAcceleration.X - acceleration.X), speed * VerticalFactor * (defaultAcceleration.Y - acceleration.Y), 0f);
        position = defaultPos - offset;
        lerpPosition = Vector3.Lerp(Transform.LocalPosition, position, Smoothing);
        newPosition = new Vector3(
            Math.Clamp(lerpPosition.X, minPos.X, maxPos.X),
            Math.Clamp(lerpPosition.Y, minPos.Y, maxPos.Y),
            lerpPosition.Z);
        Transform.LocalPosition = newPosition;
    }

    /// <summary>The gyroscope's gravity where there is a gyroscope, else the accelerometer.</summary>
    private Vector3 Measured() => World.Tilt.HasGyroscope ? World.Tilt.Gravity : World.Tilt.Acceleration;

    /// <summary>The angle between two directions in degrees; 0 when either is the zero vector.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths <= 0f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
