using System.Numerics;
using Engine;

namespace Game.Puzzle;

public sealed partial class swipeProgressLine : IKeyTurnable
{
    /// <summary>
    /// One rest point along: a sideways drag that moves the progress by one whole unit (+1 to the right,
    /// or to the left in reverse mode). False at either end, where the drag could only push against it.
    /// </summary>
    public bool TryKeyStep(int direction, out KeyStep step)
    {
        step = default;
        var target = nearestPoint + direction;
        var perUnit = UnitsPerWorldUnit * dragSpeed;
        if (target < 0f || target > maxProgress || perUnit == 0f || mouseMaxOffset * dragSpeed < 1f) return false;
        var dx = direction / perUnit;
        step = KeyStep.Drag(new Vector2(reverseMode ? -dx : dx, 0f));
        return true;
    }
}
