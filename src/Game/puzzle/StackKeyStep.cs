namespace Game.Puzzle;

/// <summary>How far one key step scrubs a stack's current item, shared by the stacks that turn or slide.</summary>
internal static class StackKeyStep
{
    /// <summary>
    /// The progress a key step moves the item from its stop point: halfway between the edge of the
    /// magnetic zone and the nearer end, so the release always sends it out and no end is crossed.
    /// </summary>
    public static float Progress(float stopPoint, float zone)
    {
        var room = MathF.Min(stopPoint, 1f - stopPoint);
        return zone + (room - zone) / 2f;
    }
}
