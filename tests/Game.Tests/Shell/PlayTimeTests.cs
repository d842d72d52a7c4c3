/*
 * Checks how the menu counts play time and when it writes the count to the preferences: on a
 * 100-second timer and on quitting. MenuHost.Start has already run one frame, so a fresh count
 * stands at one FixedStep.
 */
using Engine;

namespace Game.Tests.Shell;

public class PlayTimeTests
{
    [Fact]
    public void Play_time_is_stored_once_100_seconds_have_passed_and_not_before()
    {
        var run = MenuHost.Start("LevelA", prefs => prefs.SetFloat("gameTime", 250f));
        var prefs = run.Host.Preferences;
        Assert.Equal(250f + HeadlessHost.FixedStep, run.Menu.gameTime, 3);

        // 99.9 seconds of frames after the first.
        run.Host.Step(2996);
        Assert.Equal(250f, prefs.GetFloat("gameTime"));

        // At 30 frames a second the timer fills near frame 3000, about three frames on; the limit
        // of 5 leaves room for float drift.
        run.Host.StepUntil(() => prefs.GetFloat("gameTime") != 250f, 5, "the play time to be stored");
        Assert.Equal(350f, prefs.GetFloat("gameTime"));
        Assert.Equal(0f, run.Menu.saveTimer);
    }

    [Theory]
    [InlineData(12.5f, 12f)]
    [InlineData(13.5f, 14f)]
    [InlineData(350.4f, 350f)]
    [InlineData(0.5f, 0f)]
    public void The_stored_play_time_is_rounded_to_whole_seconds_with_halves_to_even(float played, float stored)
    {
        var onTimer = MenuHost.Start("LevelA");
        // Freezes the count during the step below. With time running, 12.5 would grow to about
        // 12.53 and be stored as 13 instead of 12.
        onTimer.World.Clock.TimeScale = 0f;
        onTimer.Menu.gameTime = played;
        onTimer.Menu.saveTimer = 100f;
        onTimer.Host.Step();

        var onQuit = MenuHost.Start("LevelA");
        onQuit.Menu.gameTime = played;
        onQuit.World.NotifyQuit();

        Assert.Equal(stored, onTimer.Host.Preferences.GetFloat("gameTime"));
        Assert.Equal(stored, onQuit.Host.Preferences.GetFloat("gameTime"));
        // Only the stored copy is rounded; the running count keeps its fraction.
        Assert.Equal(played, onTimer.Menu.gameTime);
    }

    [Fact]
    public void Without_a_stored_play_time_the_count_starts_at_0()
    {
        var run = MenuHost.Start("LevelA");

        Assert.Equal(HeadlessHost.FixedStep, run.Menu.gameTime, 5);
        Assert.False(run.Host.Preferences.HasKey("gameTime"));
    }
}
