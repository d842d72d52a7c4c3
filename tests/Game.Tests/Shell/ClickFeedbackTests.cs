/*
 * Checks the shared click feedback by counting recorded sounds and haptic patterns for one call
 * under different stored settings.
 */
namespace Game.Tests.Shell;

public class ClickFeedbackTests
{
    /// <summary>
    /// Names match exactly, including case. Sound and haptics are judged separately, and just the
    /// stored value 1 means on: with 2 for both, nothing happens.
    /// </summary>
    [Theory]
    [InlineData("ImpactLight", 1, 1, 1, "ImpactLight")]
    [InlineData("ImpactHeavy", 1, 1, 1, "ImpactHeavy")]
    [InlineData("Warning", 1, 1, 1, "Warning")]
    [InlineData("Success", 1, 1, 1, null)]
    [InlineData("impactlight", 1, 1, 1, null)]
    [InlineData("", 1, 1, 1, null)]
    [InlineData("Warning", 0, 1, 0, "Warning")]
    [InlineData("Warning", 1, 0, 1, null)]
    [InlineData("Warning", 2, 2, 0, null)]
    public void The_shared_feedback_clicks_when_sound_is_on_and_vibrates_only_for_the_three_names(
        string hapticType, int soundEnabled, int hapticEnabled, int clicks, string? pattern)
    {
        // The settings are written before the scene loads, so the menu starts with them in place.
        var run = MenuHost.Start("LevelA", prefs =>
        {
            prefs.SetInt("SoundEnabled", soundEnabled);
            prefs.SetInt("HapticEnabled", hapticEnabled);
        });

        run.Menu.SoundHapticFeedback(hapticType);

        Assert.Equal(clicks, run.Host.Audio.Starts.Count(s => s.Clip == "menu-click" && s.Volume == 0.4f));
        Assert.Equal(pattern is null ? [] : [pattern], run.Host.Haptics.Played);
    }
}
