using System.Numerics;

namespace Engine;

/// <summary>
/// How the player holds the device: the gravity direction and acceleration in device axes (x right, y up,
/// z out of the screen; upright is (0, −1, 0)) and the attitude as Euler angles in degrees, each in
/// [0, 360). Parallax layers read it every frame.
/// </summary>
public interface ITiltSensor
{
    /// <summary>Whether <see cref="Gravity"/> and <see cref="AttitudeEuler"/> come from a gyroscope; without one only <see cref="Acceleration"/> is meaningful.</summary>
    bool HasGyroscope { get; }

    /// <summary>The unit gravity direction the gyroscope reports.</summary>
    Vector3 Gravity { get; }

    /// <summary>The acceleration in g, gravity included.</summary>
    Vector3 Acceleration { get; }

    /// <summary>The attitude as Euler angles in degrees, each in [0, 360).</summary>
    Vector3 AttitudeEuler { get; }
}

/// <summary>A tilt that stays where it is set: upright unless a test or tool holds the device otherwise.</summary>
public sealed class FixedTilt : ITiltSensor
{
    public static readonly Vector3 Upright = new(0f, -1f, 0f);

    public bool HasGyroscope { get; set; } = true;

    public Vector3 Gravity { get; set; } = Upright;

    public Vector3 Acceleration { get; set; } = Upright;

    public Vector3 AttitudeEuler { get; set; }

    /// <summary>Holds the device turned by the given degrees about its x (top away) and y (right side away) axes.</summary>
    public void Turn(float aboutXDegrees, float aboutYDegrees)
    {
        Gravity = Acceleration = TiltMath.GravityFor(aboutXDegrees, aboutYDegrees);
        AttitudeEuler = new Vector3(TiltMath.Wrap360(aboutXDegrees), TiltMath.Wrap360(aboutYDegrees), 0f);
    }
}

/// <summary>The arithmetic shared by every tilt source.</summary>
public static class TiltMath
{
    /// <summary>
    /// The gravity direction of an upright device turned about its x axis (top away from the player) and then
    /// about its y axis (right side away): a unit vector, (0, −1, 0) for no turn.
    /// </summary>
    public static Vector3 GravityFor(float aboutXDegrees, float aboutYDegrees)
    {
        var ax = aboutXDegrees * (MathF.PI / 180f);
        var ay = aboutYDegrees * (MathF.PI / 180f);
        return new Vector3(-MathF.Sin(ay) * MathF.Cos(ax), -MathF.Cos(ay) * MathF.Cos(ax), MathF.Sin(ax));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
