using Engine;

namespace Game.Puzzle;

public sealed partial class SwipeStack : IKeyTurnable
{
    /// <summary>
    /// One item on: a turn around the pivot that scrubs the current item (by the offset over
    /// <see cref="oldMouseMultiplier"/>) halfway past the magnetic zone towards the nearer end.
    /// </summary>
    public bool TryKeyStep(int direction, out KeyStep step)
    {
        step = default;
        var perDegree = MathF.Abs(mouseMultiplier * dragSpeed) / oldMouseMultiplier;
        if (items.Count < 2 || !(perDegree > 0f)) return false;
        var progress = StackKeyStep.Progress(currentChildScript?.stopPoint ?? startAnimPosition, centerMagZone);
        step = KeyStep.Turn(colliderPivot, direction * progress / perDegree);
        return true;
    }
}
