/*
 * Plays the end of the journey through the scenes of EndingScenes: the last bird level, the end
 * titles and the maps visited afterwards. Each test writes the preferences that describe the
 * player's past, loads a scene, steps the host until the cover has cleared, and then acts by a
 * tap, a key or a flag set on a component. The results are read from component state, the active
 * scene and the preferences that the next scene will use.
 */
using Engine;
using Game.Map;
using Game.Modes;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Journey;

public class EndingTests
{
    /// <summary>
    /// Preferences are written before the scene loads, so that its components find them when they
    /// start. An endReached of 0 or a null prevScene leaves the key missing instead of storing an
    /// empty value. The camera position 12 is what the Escape test expects to get back.
    /// </summary>
    private static (HeadlessHost Host, LastBirdLevelEnd End) EnterLastBird(string currentMap, int endReached, string? prevScene = "UniversityMap")
    {
        var host = EndingScenes.Host();
        host.Preferences.SetString("currentMap", currentMap);
        if (endReached != 0) host.Preferences.SetInt("EndReached", endReached);
        if (prevScene is not null) host.Preferences.SetString("prevScene", prevScene);
        host.Preferences.SetFloat("prevMapCamPos", 12f);
        host.LoadScene("LastBird");
        host.StepUntil(() => host.CoverAlpha() == 0f, 40, "the cover to clear");
        return (host, host.World.FindFirst<LastBirdLevelEnd>()!);
    }

    /// <summary>
    /// Sets the flag directly in place of solving the level, then steps once so that the components
    /// watching it can react.
    /// </summary>
    private static void Complete(HeadlessHost host)
    {
        host.World.FindFirst<levelComplitedIndication>()!.levelCompleted = true;
        host.Step();
    }

    /// <summary>
    /// Reads the switch's target state, not the alpha, so it holds as soon as a fade is ordered.
    /// The scenes build these objects switched off, so true means that the code under test turned
    /// them on.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<FadeAndColliderSwitch>()!.isActive;

    [Theory]
    [InlineData("UniversityMap", 0)]
    [InlineData("UniversityMap", 1)]
    public void From_the_university_the_circle_starts_the_ending_which_loads_the_end_titles(string map, int endReached)
    {
        // Both rows start the ending, so the current map decides here, even when the end was
        // reached before.
        var (host, end) = EnterLastBird(map, endReached);
        Assert.Equal(7f, host.World.FindFirst<levelComplitedIndication>()!.mapStartPoint);
        Complete(host);
        Assert.True(Shown(host, "CompleteCircle") && Shown(host, "Gradient"));

        host.Pointer.Tap(end.SceneObject);
        Assert.True(end.animate);
        Assert.False(Shown(host, "CompleteCircle"));
        Assert.True(Shown(host, "ButtonFade"));
        Assert.True(host.World.Find("MusicController")!.GetComponent<MusicBehaviour>()!.muted);

        // Progress is set by hand to land in the middle of the sequence. At 2.5 the wing is gone,
        // the tail is half faded, and body and head are still whole; the overall progress is 2.5 /
        // 4 = 0.625.
        end.textProgress = 2.5f;
        host.Step();
        Assert.Equal((0f, 0.5f, 1f, 1f), (Alpha(end.wingPart), Alpha(end.tailPart), Alpha(end.bodyParts[1]), Alpha(end.headPart)));
        Assert.Equal(0.625f, end.textAnimationProgress);

        end.loadTitles = true;
        host.WaitForScene("EndTitles");
    }

    private static float Alpha(SceneObject? part) => part!.GetComponent<AlphaControl>()!.relativeAlpha;

    [Theory]
    [InlineData("ParkMap", 0)]
    [InlineData("ParkMap", 1)]
    [InlineData("CityMap", 1)]
    public void A_replay_after_the_end_or_from_the_park_returns_to_the_park_with_the_camera_gliding_from_below(string map, int endReached)
    {
        var (host, end) = EnterLastBird(map, endReached);
        // The scene gives the ending a university start point of 7; staying at 0 shows that this
        // visit was not treated as the ending.
        Assert.Equal(0f, host.World.FindFirst<levelComplitedIndication>()!.mapStartPoint);
        Complete(host);
        host.Pointer.Tap(end.SceneObject);
        Assert.False(end.animate);
        // The same flag leads to the end titles in the ending above; here it must lead to the
        // park.
        end.loadTitles = true;

        host.WaitForScene("ParkMap");
        var prefs = host.Preferences;
        // The map camera is told to move from -5 to 0, the glide from below.
        Assert.Equal(("ParkMap", 1, -5f, 0f), (prefs.GetString("currentMap"), prefs.GetInt("moveMapOnStart"), prefs.GetFloat("moveMapFromPoint"), prefs.GetFloat("moveMapToPoint")));
    }

    [Theory]
    [InlineData("EndTitles", "UniversityMap")]
    [InlineData("UniversityMap", "UniversityMap")]
    [InlineData("ParkMap", "ParkMap")]
    public void Escape_goes_back_where_the_level_was_entered_from_the_map_set_where_the_player_left_it(string prevScene, string expected)
    {
        // In the first row the level was entered from the titles, so Escape falls back to the
        // current map. In the last row the previous scene wins over the current map.
        var (host, end) = EnterLastBird("UniversityMap", 0, prevScene);
        host.PressKey(GameKey.Escape);
        host.Step();
        Assert.True(end.onEsc);
        host.WaitForScene(expected);
        // Start and end of the move are both the stored 12, so the map opens there without
        // gliding.
        Assert.Equal((12f, 12f), (host.Preferences.GetFloat("moveMapFromPoint"), host.Preferences.GetFloat("moveMapToPoint")));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("NoSuchScene", false)]
    [InlineData("ParkMap", true)]
    public void Escape_does_nothing_without_a_scene_to_go_back_to_or_while_the_menu_is_open(string? prevScene, bool menuOpen)
    {
        // The rows cover a missing previous scene, a name the host has no scene for, and a valid
        // scene with the menu open.
        var (host, end) = EnterLastBird("UniversityMap", 0, prevScene);
        host.World.FindFirst<MenuBehaviour>()!.isOpen = menuOpen;
        host.PressKey(GameKey.Escape);
        // Runs many steps so that a late fade or load would show up in the scene name or the
        // cover's alpha.
        host.Step(40);
        Assert.False(end.onEsc);
        Assert.Equal("LastBird", host.World.ActiveSceneName);
        Assert.Equal(0f, host.CoverAlpha());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_end_titles_show_their_second_text_once_completed_and_switch_expert_mode_on_unless_the_player_chose(bool chosen, int expected)
    {
        var host = EndingScenes.Host();
        // A stored 0 counts as a choice: the key's presence, not its value, keeps the titles from
        // switching the mode on.
        if (chosen) host.Preferences.SetInt("ExpertMode", 0);
        host.LoadScene("EndTitles");
        host.Step(5);
        Assert.False(Shown(host, "SecondText"));
        Assert.Equal(chosen, host.Preferences.HasKey("ExpertMode"));

        Complete(host);
        Assert.True(Shown(host, "SecondText"));
        Assert.Equal(expected, host.Preferences.GetInt("ExpertMode"));
    }

    [Fact]
    public void After_the_end_the_expert_box_shows_on_the_first_map_and_the_portal_box_on_a_later_one()
    {
        // Expert mode is not stored here, so the 1 read below was written by the map after the
        // end.
        var host = EndingScenes.Host();
        host.Preferences.SetInt("EndReached", 1);
        host.LoadScene("UniversityMap");
        host.StepUntil(() => host.CoverAlpha() == 0f, 40, "the cover to clear");
        host.Step(3);
        Assert.True(Shown(host, "ExpertModeBox"));
        Assert.Equal(1, host.Preferences.GetInt("ExpertMode"));
        // The items are built inactive, so being active proves that the switch followed the new
        // setting within these steps.
        Assert.True(host.World.Find("ExpertItems")!.ActiveSelf);
        Assert.Equal(0, host.World.FindFirst<RecordingPortalBox>()!.Shown);

        // The box, once closed, stores that it was seen; the next map shows the portal box, once.
        host.Preferences.SetInt("ExpertModeInfoShown", 1);
        host.LoadScene("ParkMap");
        host.StepUntil(() => host.CoverAlpha() == 0f, 40, "the cover to clear");
        host.Step(10);
        Assert.False(Shown(host, "ExpertModeBox"));
        // A count of exactly 1 after ten steps shows that the box is not opened again on each
        // step.
        Assert.Equal(1, host.World.FindFirst<RecordingPortalBox>()!.Shown);
    }

    [Theory]
    [InlineData("BonusMapReached")]
    [InlineData("HSPortalInfoShown")]
    public void A_player_who_knows_the_portal_never_sees_its_box(string key)
    {
        // The end is reached and the expert box already seen, so only the key from the row can
        // hold the portal box back.
        var host = EndingScenes.Host();
        host.Preferences.SetInt("EndReached", 1);
        host.Preferences.SetInt("ExpertModeInfoShown", 1);
        host.Preferences.SetInt(key, 1);
        host.LoadScene("ParkMap");
        host.StepUntil(() => host.CoverAlpha() == 0f, 40, "the cover to clear");
        host.Step(10);
        Assert.Equal(0, host.World.FindFirst<RecordingPortalBox>()!.Shown);
        // Shows that the component finished its work, so the count of 0 is not just a box still
        // waiting its turn.
        Assert.True(host.World.FindFirst<InfoAfterEnd>()!.allInfoShown);
    }

    [Fact]
    public void Before_the_end_no_information_box_appears()
    {
        // EndReached is left unwritten, and the map must then neither show the box nor store an
        // expert mode setting.
        var host = EndingScenes.Host();
        host.LoadScene("ParkMap");
        host.StepUntil(() => host.CoverAlpha() == 0f, 40, "the cover to clear");
        host.Step(10);
        Assert.False(Shown(host, "ExpertModeBox"));
        Assert.False(host.Preferences.HasKey("ExpertMode"));
    }
}
