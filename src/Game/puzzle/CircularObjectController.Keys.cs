using System.Numerics;
using Engine;

namespace Game.Puzzle;

public sealed partial class CircularObjectController : IKeyTurnable
{
    /// <summary>
    /// One anchor on: a turn around the pivot by the degrees between the dial's resting anchor and the
    /// next anchor round the clip in the turn's direction (anchors at 0 and 1 are one place). Clockwise
    /// (+1) raises the progress for a positive multiplier.
    /// </summary>
    public bool TryKeyStep(int direction, out KeyStep step)
    {
        step = default;
        var perDegree = mouseMultiplier * dragSpeed / OffsetPerProgress;
        if (Own() is not { anchors.Count: > 0 } own || perDegree == 0f) return false;
        var progressDirection = direction * MathF.Sign(perDegree);
        var gap = GapToNextAnchor(own.anchors, own.AnchorAt(own.nearestIndex), progressDirection);
        step = KeyStep.Turn(new Vector2(colliderPivot.X, colliderPivot.Y), direction * gap / MathF.Abs(perDegree));
        return true;
    }

    /// <summary>How far round the clip (0..1, wrapping) the nearest other anchor lies in the direction; a whole turn with one anchor.</summary>
    private static float GapToNextAnchor(List<float> anchors, float from, int direction)
    {
        var gap = 1f;
        foreach (var anchor in anchors)
        {
            var d = Wrap((anchor - from) * direction);
            if (d > 1e-4f && d < 1f - 1e-4f && d < gap) gap = d;
        }
        return gap;
    }
}
