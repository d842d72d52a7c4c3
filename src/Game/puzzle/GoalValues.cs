using Game.Core;

namespace Game.Puzzle;

/// <summary>How a scrubbed part's progress becomes its goal value (1 in the goal pose, less away from it).</summary>
public static class GoalValues
{
    /// <summary>
    /// The goal pose is the middle of the clip: 2p rising to 1 at p = 0.5 and falling back to 0 at p = 1.
    /// Values beyond the ends (a drag running past them) are left for the caller's clamp: 1.2 gives 2.4.
    /// </summary>
    public static float Fold(float p)
    {
        var a = 2f * p;
        if (a > 1f && a < 2f) a = 1f - (a - MathF.Floor(a));
        else if (a == 2f) a = 0f;
        return a;
    }

    /// <summary>
    /// A part that switches between clips has a goal only in some of them: the entries of
    /// <paramref name="goalClips"/> equal to <paramref name="clipName"/> name its goal pose (0, 0.5 or 1)
    /// at the same index of <paramref name="goalPoints"/>; a later match overrides an earlier one. Without a
    /// usable match the previous value is kept, so leaving a goal clip freezes the value it had.
    /// </summary>
    public static float Bridge(IReadOnlyList<string> goalClips, IReadOnlyList<float> goalPoints, string clipName, float p, float previous)
    {
        var result = previous;
        // A clip listed without a goal point (a shorter point list) simply has no goal.
        var count = Math.Min(goalClips.Count, goalPoints.Count);
        for (var i = 0; i < count; i++)
        {
            if (goalClips[i] != clipName) continue;
            var g = goalPoints[i];
            if (g == 0.5f) result = p <= 0.5f ? GameMath.InverseLerp(0f, 0.5f, p) : GameMath.InverseLerp(1f, 0.5f, p);
            else if (g == 0f) result = GameMath.InverseLerp(0.5f, 0f, p);
            else if (g == 1f) result = GameMath.InverseLerp(0.5f, 1f, p);
        }
        return result;
    }

    /// <summary>
    /// A dial's goal value (also a circular lock's openness and the reveal of hidden parts): 1 in the goal
    /// pose, falling to 0 at the ends of the range. At zero the pose is the wrap point; otherwise it is the
    /// middle of the range, and the rounding to 2 decimals makes everything within 0.25 % of the range's
    /// width from the middle count as exactly 1.
    /// </summary>
    public static float Dial(bool goalAtZero, float start, float end, float p)
    {
        if (goalAtZero)
        {
            if (p == 0f || p == 1f) return 1f;
            return p < 0.5f ? 1f - GameMath.InverseLerp(0f, end, p) : GameMath.InverseLerp(start, 1f, p);
        }
        var a = GameMath.roundFloat(2f * GameMath.InverseLerp(start, end, p), 2);
        if (a > 1f && a < 2f) a = 1f - (a - MathF.Floor(a));
        else if (a == 2f) a = 0f;
        return a;
    }
}
