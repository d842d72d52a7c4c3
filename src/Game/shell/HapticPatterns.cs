namespace Game.Shell;

/// <summary>The haptic pattern names the shell's buttons ask for.</summary>
public static class HapticPatterns
{
    public const string ImpactLight = "ImpactLight";
    public const string ImpactHeavy = "ImpactHeavy";
    public const string Warning = "Warning";
}
