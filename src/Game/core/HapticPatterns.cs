namespace Game.Core;

/// <summary>
/// The names of the haptic patterns, and the pattern each numbered type of a control's haptic trigger
/// plays. Scrubbed parts and circular animations number the same five patterns, and level scripts call
/// their triggers with these numbers; buttons ask for patterns by name.
/// </summary>
public static class HapticPatterns
{
    public const string SelectionChange = "SelectionChange";
    public const string ImpactLight = "ImpactLight";
    public const string ImpactMedium = "ImpactMedium";
    public const string ImpactHeavy = "ImpactHeavy";
    public const string Success = "Success";
    public const string Warning = "Warning";

    /// <summary>The pattern name of the type: 0 selection change, 1 light, 2 medium, 3 heavy impact, 4 success; null for any other type.</summary>
    public static string? ForType(int type) => type switch
    {
        0 => SelectionChange,
        1 => ImpactLight,
        2 => ImpactMedium,
        3 => ImpactHeavy,
        4 => Success,
        _ => null,
    };
}
