namespace Game.Tests.Puzzle;

/// <summary>The numbered haptic types a control's trigger takes, each with the pattern it plays, and numbers on either side that play nothing.</summary>
public static class HapticTypes
{
    public static TheoryData<int, string?> All => new()
    {
        { 0, "SelectionChange" },
        { 1, "ImpactLight" },
        { 2, "ImpactMedium" },
        { 3, "ImpactHeavy" },
        { 4, "Success" },
        { 5, null },
        { -1, null },
        { int.MaxValue, null },
    };
}
