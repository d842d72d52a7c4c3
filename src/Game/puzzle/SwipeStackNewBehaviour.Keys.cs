using Engine;

namespace Game.Puzzle;

public sealed partial class SwipeStackNewBehaviour : IKeyTurnable
{
    /// <summary>
    /// One item on: a turn around the pivot that scrubs the current item from its stop point halfway past
    /// the magnetic zone towards the nearer end, so the release sends it out and its neighbour in, and no
    /// end is crossed during the drag. Clockwise (+1) brings the next item for the usual negative multiplier.
    /// </summary>
    public bool TryKeyStep(int direction, out KeyStep step)
    {
        step = default;
        var perDegree = MathF.Abs(mouseMultiplier * dragSpeed);
        if (items.Count < 2 || perDegree == 0f || amountOfFrames <= 0) return false;
        var progress = StackKeyStep.Progress(currentChildScript?.stopPoint ?? startAnimPosition, centerMagZone);
        step = KeyStep.Turn(colliderPivot, direction * progress * amountOfFrames / perDegree);
        return true;
    }
}
