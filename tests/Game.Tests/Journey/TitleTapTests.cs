/*
 * Checks how the title reacts to a held press, a short press and Escape. Each test builds the
 * scenes, loads the title and steps a headless host, with progress stored beforehand where a case
 * needs it. A press counts only if it is still held when the delay has run out, and the stored
 * progress then decides between the tutorial and a map.
 */
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tests.Journey;

public class TitleTapTests
{
    /// <summary>
    /// The last row repeats the third with the press at frame 40 instead of 5, so the two differ
    /// only in timing.
    /// </summary>
    public static TheoryData<string, bool, int, string, bool> Taps => new()
    {
        // what is stored, tutorial ships, frame of the press, scene loaded, background music started
        { "first run", true, 5, "Tutorial", false },
        { "first run", false, 5, "ParkMap", true },
        { "first level solved", true, 5, "CityMap", true },
        { "unknown map stored", true, 5, "ParkMap", true },
        { "first level solved", true, 40, "CityMap", true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_press_held_past_the_delay_leaves_the_title_for_the_tutorial_first_and_for_the_stored_map_later(
        string stored, bool tutorialShips, int pressFrame, string expected, bool musicStarts)
    {
        var s = new JourneyScenes(withoutTutorial: !tutorialShips);
        if (stored != "first run") s.Host.Preferences.SetInt("BirdCompleted", 1);
        if (stored == "first level solved") s.Host.Preferences.SetString("currentMap", "CityMap");
        // No scene has this name, so the title has to fall back to ParkMap instead of loading what
        // is stored.
        if (stored == "unknown map stored") s.Host.Preferences.SetString("currentMap", "../Secrets");
        s.Host.LoadScene("Title");
        var tap = s.Get("StartButton").GetComponent<StartTap>()!;
        s.Host.Step(pressFrame);
        s.Host.Pointer.PressAt(Vector2.Zero);

        // The first run has a delay of its own; reading both from the component keeps the timing
        // checks in step with its values.
        var delay = stored == "first run" ? tap.firstTapDelay : tap.tapDelay;
        var acted = s.Host.StepUntil(() => tap.loadScane, 60, "the press to act");
        // An early press waits for the delay (timed from the title's start); a later one acts at once.
        if (pressFrame * HeadlessHost.FixedStep < delay) Assert.InRange(tap.tapTimer, delay, delay + HeadlessHost.FixedStep);
        else Assert.True(acted <= 1, $"a late press acts at once, not after {acted} frames");

        s.WaitForScene(expected);
        Assert.Equal(musicStarts, s.Background.aSource!.IsPlaying);
        Assert.True(s.OpenButton.isActive);
        // The message must appear when the tutorial is absent and stay out of the log otherwise,
        // so a needless attempt to load it fails too.
        Assert.Equal(!tutorialShips, s.Host.Log.Entries.Any(e => e.Message.Contains("'Tutorial' does not exist", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_press_released_before_the_delay_does_nothing_and_the_menu_button_stays_hidden_on_the_title()
    {
        var s = new JourneyScenes();
        s.Host.LoadScene("Title");
        s.Host.Pointer.PressAt(Vector2.Zero);
        s.Host.Step(20);
        s.Host.Pointer.Release();
        // The long wait after the release would expose an action that was merely postponed.
        s.Host.Step(60);

        Assert.Equal("Title", s.Scene);
        Assert.False(s.Get("StartButton").GetComponent<StartTap>()!.loadScane);
        Assert.False(s.OpenButton.isActive);
        Assert.Equal(0f, s.OpenButton.currentAlpha);
    }

    [Fact]
    public void Escape_on_the_title_quits()
    {
        var s = new JourneyScenes();
        s.Host.LoadScene("Title");
        s.Host.Step();
        // Checked before the key as well, so the later result can be put down to Escape.
        Assert.False(s.Host.Platform.QuitRequested);
        s.Host.PressKey(GameKey.Escape);
        s.Host.Step();
        Assert.True(s.Host.Platform.QuitRequested);
    }
}
