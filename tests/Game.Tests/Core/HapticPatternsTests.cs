using Game.Core;

namespace Game.Tests.Core;

public class HapticPatternsTests
{
    /// <summary>Every numbered type with its pattern, and the numbers on either side that play nothing.</summary>
    public static TheoryData<int, string?> Types => new()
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

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_names_its_pattern_and_other_numbers_none(int type, string? pattern) =>
        Assert.Equal(pattern, HapticPatterns.ForType(type));
}
