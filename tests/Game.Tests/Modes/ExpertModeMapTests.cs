/*
 * Checks which medal a level marker shows for the stored completion values, and how the
 * colour-blind palette changes its gold. The tests go through Marker, which writes the
 * preferences, builds a button with a medal and icon in a headless world, and ticks once before
 * handing back the component. The assertions then read the medal's active state and the icon's
 * colour.
 */
using Engine;
using Game.Modes;

namespace Game.Tests.Modes;

public class ExpertModeMapTests
{
    private static readonly Color Gold = new(1f, 0.92f, 0.45f, 1f);
    private static readonly Color Silver = new(0.77f, 0.94f, 1f, 1f);

    /// <summary>
    /// A null value leaves its key unwritten rather than storing 0. The preferences are filled
    /// before the world is built, so they are in place by the marker's first tick.
    /// </summary>
    private static ExpertModeMap Marker(int? first, int? second, string secondKey)
    {
        var host = new HeadlessHost();
        if (first is { } f) host.Preferences.SetInt("FirstCompleted", f);
        if (second is { } s) host.Preferences.SetInt("SecondCompleted", s);
        ExpertModeMap marker = null!;
        host.World.Build(() =>
        {
            var button = host.World.CreateObject("LevelButton");
            var medal = host.World.CreateObject("Medal", button);
            var icon = host.World.CreateObject("Icon", medal);
            icon.AddComponent<SpriteRenderer>();
            marker = button.AddComponent<ExpertModeMap>();
            marker.levelCompletedKey = "FirstCompleted";
            marker.secondCompletedKey = secondKey;
            marker.endIcon = icon;
        });
        host.Step();
        return marker;
    }

    /// <summary>
    /// With both keys in play the higher value decides: 2 and 3 give gold, 1 and 2 give silver. A
    /// lone 1 shows no medal.
    /// </summary>
    [Theory]
    [InlineData(null, null, "", false, "")]
    [InlineData(1, null, "", false, "")]
    [InlineData(2, null, "", true, "silver")]
    [InlineData(3, null, "", true, "gold")]
    [InlineData(2, 3, "SecondCompleted", true, "gold")]
    [InlineData(1, 2, "SecondCompleted", true, "silver")]
    [InlineData(null, 3, "", false, "")]
    public void The_marker_shows_the_best_prize_of_its_keys(int? first, int? second, string secondKey, bool shown, string colour)
    {
        var marker = Marker(first, second, secondKey);
        Assert.Equal(shown, marker.endIcon!.Parent!.ActiveSelf);
        if (shown) Assert.Equal(colour == "gold" ? Gold : Silver, marker.endIconSR!.Color);
    }

    [Fact]
    public void The_palette_recolours_a_gold_marker_with_the_markers_own_gold()
    {
        var marker = Marker(3, null, "");
        marker.SetColorblindColor(true);
        Assert.Equal(new Color(1f, 0.85f, 0f, 1f), marker.endIconSR!.Color);
        marker.SetColorblindColor(false);
        Assert.Equal(Gold, marker.endIconSR!.Color);
    }
}
