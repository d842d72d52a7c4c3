/*
 * Walks the route between the two maps in a headless host and checks what the maps do once the
 * story has ended. The first class taps its way from park gate to quote to city and back, checking
 * the preferences each step writes and where the camera lands. The second loads each map with the
 * end already reached. In both, preferences are set before the scene that should react to them is
 * loaded.
 */
using Content.Tests.Levels;
using Engine;
using Game.Map;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The way from the park to the city and back through the shipped scenes: the city gate opens with the
/// park's last level, goes through the city quote to the city map, and the city's arch returns to the
/// park where the gate stands.
/// </summary>
public class CityWayTests
{
    /// <summary>
    /// Limit for each wait on a scene or a collider; the camera's glide gets a longer one of its
    /// own.
    /// </summary>
    private const int LoadBudget = 90;

    [Fact]
    public void The_city_gate_leads_through_the_quote_to_the_city_and_the_arch_back_to_the_park()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        var prefs = host.Preferences;
        prefs.SetInt("SoundEnabled", 1);
        prefs.SetInt("MusicEnabled", 1);
        prefs.SetFloat("mapStartPoint", 126f);
        host.LoadScene("ParkMap");
        host.Step(40);
        // Checked before the last level counts as completed, so the opening below can be put down
        // to that one preference.
        Assert.False(host.World.Find("CityGateButton")!.GetComponent<FadeAndColliderSwitch>()!.isActive);

        prefs.SetInt("CaskCompleted", 1);
        // Loads the map again so that it starts with the new preference, and the gate is then
        // fetched from this fresh scene.
        host.LoadScene("ParkMap");
        var gate = host.World.Find("CityGateButton")!;
        host.StepUntil(() => gate.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the city gate to open");
        host.Step(10);
        host.Pointer.Tap(gate);
        host.StepUntil(() => host.World.ActiveSceneName == "CityQuote", LoadBudget, "the city quote");
        // Leaving through the gate already names the city as current and reached, although the
        // quote is still on screen.
        Assert.Equal(("CityMap", 1, "ParkMap"), (prefs.GetString("currentMap"), prefs.GetInt("CityMapReached"), prefs.GetString("prevScene")));
        host.Step(5);
        Assert.Equal("What is the city but the people?", host.World.Find("Quote/Text")!.GetComponent<RichTextLabel>()!.Text);

        var tapArea = host.World.Find("TapArea")!;
        host.StepUntil(() => tapArea.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the quote's tap area once the cover has cleared");
        host.Pointer.Tap(tapArea);
        host.StepUntil(() => host.World.ActiveSceneName == "CityMap", LoadBudget, "the city map");
        host.Step(2);
        var camera = host.World.MainCameraObject!;
        // Two steps after loading, the camera must still be near the top of its glide; finding it
        // at 0 here would mean the glide was skipped.
        Assert.InRange(camera.Transform.Position.Y, 5f, 7f);
        host.StepUntil(() => camera.Transform.Position.Y == 0f, 150, "the glide down to the canal");
        Assert.Equal(1, prefs.GetInt("CityMapReviewRequested"));

        host.Pointer.Tap(host.World.Find("ParkGateButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", LoadBudget, "the park map");
        host.Step(2);
        // The arch sets its own arrival point: anything from 111.5 to 112.5 passes, while the 126
        // the test began with would fail.
        Assert.Equal(112f, host.World.MainCameraObject!.Transform.Position.Y, 0.5f);
        Assert.Equal("ParkMap", prefs.GetString("currentMap"));
        Assert.Empty(host.Log.Errors);
    }
}

/// <summary>The maps after the end of the story: the review flags and the information boxes.</summary>
public class AfterTheEndTests
{
    /// <summary>
    /// Runs once for each map, since each keeps a review flag under its own name while the expert
    /// mode preference is shared.
    /// </summary>
    [Theory]
    [InlineData("ParkMap", "ParkMapReviewRequested")]
    [InlineData("CityMap", "CityMapReviewRequested")]
    public void After_the_end_a_map_records_its_review_flag_and_shows_the_expert_mode_box(string map, string flag)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt("EndReached", 1);
        host.LoadScene(map);
        host.Step(60);
        Assert.Equal(1, host.Preferences.GetInt(flag));
        Assert.Equal(1, host.Preferences.GetInt("ExpertMode"));
        Assert.True(host.World.Find("MenuController/AboutExpertBox")!.GetComponent<FadeAndColliderSwitch>()!.isActive);
        Assert.Empty(host.Log.Errors);
    }
}
