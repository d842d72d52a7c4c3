using System.Numerics;
using Engine;

namespace Game.Map;

/// <summary>
/// Offsets one object by how far the device has turned since the last press: each press re-centres the
/// effect, and the turn's difference in degrees (wrapped into −180..180) times <see cref="gMagnitude"/>
/// becomes the object's local position, turning about y moving it sideways and about x moving it down.
/// </summary>
public sealed class AccelerometrParallaxController : Behaviour
{
    // Scenes may set speed, dir and maxDist; nothing reads them.
    public float speed = 10f;
    public Vector3 dir;
    public Vector3 startDir;
    public SceneObject? item;
    public float maxDist = 1f;
    public Vector3 startPos;
    public Vector3 prevPos;
    public float inputMult = 1f;
    public Vector3 gyroAngles;
    public Vector3 startGyroAngles;
    public Vector3 gyroDelta;
    public ITiltSensor? mGyro;
    public float gMagnitude = 1f;

    protected override void OnStart()
    {
        if (item is not null) startPos = prevPos = item.Transform.LocalPosition;
        mGyro = World.Tilt;
        var a = mGyro.Acceleration;
        startDir = new Vector3(a.X * inputMult, a.Y * inputMult, 0f);
        startGyroAngles = mGyro.AttitudeEuler;
    }

    protected override void OnTick()
    {
        if (mGyro is null) return;
        if (Pointer.Held) startGyroAngles = mGyro.AttitudeEuler;
        gyroAngles = mGyro.AttitudeEuler;
        gyroDelta = new Vector3(WrapHalfTurn(startGyroAngles.X - gyroAngles.X), WrapHalfTurn(startGyroAngles.Y - gyroAngles.Y), 0f);
        if (item is not null) item.Transform.LocalPosition = new Vector3(gyroDelta.Y, -gyroDelta.X, 0f) * gMagnitude;
    }

    /// <summary>A difference of two angles in [0, 360) brought into −180..180.</summary>
    public static float WrapHalfTurn(float degrees)
    {
        if (degrees > 180f) return degrees - 360f;
        if (degrees < -180f) return degrees + 360f;
        return degrees;
    }
}
