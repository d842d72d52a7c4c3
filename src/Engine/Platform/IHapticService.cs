namespace Engine;

/// <summary>
/// Plays named vibration patterns ("SelectionChange", "ImpactLight", "ImpactMedium", "ImpactHeavy",
/// "Success", "Warning"). A desktop without a haptic device uses <see cref="NoHaptics"/>.
/// </summary>
public interface IHapticService
{
    void Play(string pattern);
}

public sealed class NoHaptics : IHapticService
{
    public void Play(string pattern) { }
}

/// <summary>Records the patterns played, for tests.</summary>
public sealed class RecordingHaptics : IHapticService
{
    public List<string> Played { get; } = [];

    public void Play(string pattern) => Played.Add(pattern);
}
