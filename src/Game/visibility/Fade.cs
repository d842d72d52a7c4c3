namespace Game.Visibility;

/// <summary>The step shared by the fades that move by delta time over a speed in seconds per unit of alpha.</summary>
public static class Fade
{
    /// <summary>
    /// Moves the alpha towards the target by dt / speed and keeps it within the bounds. A speed of 0 or less
    /// snaps to the target (kept within the bounds), so neither a zero speed nor a zero delta time makes NaN.
    /// </summary>
    public static float Step(float alpha, float target, float dt, float speed, float min, float max)
    {
        var next = speed <= 0f ? target : alpha + (target - alpha >= 0f ? 1f : -1f) * dt / speed;
        return MathF.Min(MathF.Max(next, min), max);
    }
}
