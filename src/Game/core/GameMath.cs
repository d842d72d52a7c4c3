using System.Numerics;

namespace Game.Core;

/// <summary>The small numeric helpers the controls share; one tested copy each.</summary>
public static class GameMath
{
    /// <summary>Largest decimals <see cref="roundFloat"/> takes: 10^9 is still exact in a float.</summary>
    public const int MaxDigits = 9;

    /// <summary>
    /// Rounds to <paramref name="digits"/> decimals with halves to even. The scaling runs in float arithmetic,
    /// as the stored progress values always have: 0.12345f scales to exactly 1234.5 and becomes 0.1234f.
    /// </summary>
    public static float roundFloat(float value, int digits)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digits);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digits, MaxDigits);
        var scale = 1f;
        for (var i = 0; i < digits; i++) scale *= 10f;
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    /// <summary>Where <paramref name="value"/> lies from a (0) to b (1), clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);

    /// <summary>+1 for zero and positive values (negative zero included), −1 for negative ones.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// The pointer's angle around a pivot in degrees, clockwise from straight up (world y up): 0 up, 90 right,
    /// 180 down, 270 left, so a point left of the pivot gets 360 − its unsigned angle from up. The zero vector,
    /// and a vector with a NaN part, give 0: a pointer on the pivot never turns a control into NaN.
    /// </summary>
    public static float PointerAngle(Vector2 fromPivot)
    {
        if (fromPivot == Vector2.Zero || float.IsNaN(fromPivot.X) || float.IsNaN(fromPivot.Y)) return 0f;
        // Atan2(x, y) measures from +y towards +x, in (-180, 180]: negative exactly for points left of the pivot.
        var degrees = (float)(Math.Atan2(fromPivot.X, fromPivot.Y) * (180.0 / Math.PI));
        return degrees < 0f ? degrees + 360f : Math.Abs(degrees);
    }

    /// <summary>
    /// The degrees turned from the previous pointer angle to the current one, taking the short way round:
    /// a step of more than 180 either way is brought back by a full turn, so crossing straight up (359 to 1)
    /// counts +2, not −358. A step of exactly ±180 is kept as it is.
    /// </summary>
    public static float AngleStep(float previous, float current)
    {
        var delta = current - previous;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }

    /// <summary>
    /// True when a gliding value has come nearer than the window to its rest point, from either side, so
    /// that it is set onto the point before a further step could carry it past. A value exactly on the point
    /// is not in the window: nothing has to land there.
    /// </summary>
    public static bool InSnapWindow(float value, float point, float window) =>
        (value > point && value - point < window) || (value < point && point - value < window);
}
