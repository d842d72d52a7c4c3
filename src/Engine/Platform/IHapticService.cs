namespace Engine;

/// <summary>
/// Plays named vibration patterns ("SelectionChange", "ImpactLight", "ImpactMedium", "ImpactHeavy",
/// "Success", "Warning"). A desktop without a haptic device uses <see cref="NoHaptics"/>.
/// </summary>
public interface IHapticService
{
    /// <summary>Whether a device exists that can vibrate; the settings grey their haptics toggle without one.</summary>
    bool IsAvailable { get; }

    void Play(string pattern);
}

public sealed class NoHaptics : IHapticService
{
    public bool IsAvailable => false;

    public void Play(string pattern) { }
}

/// <summary>
/// Records the patterns played, for tests. Like the desktop it reports no device unless a test says
/// otherwise; patterns are recorded either way, so the callers' own key checks stay visible.
/// </summary>
public sealed class RecordingHaptics : IHapticService
{
    public bool IsAvailable { get; set; }

    public List<string> Played { get; } = [];

    public void Play(string pattern) => Played.Add(pattern);
}
