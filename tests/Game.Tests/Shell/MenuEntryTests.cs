/*
 * Checks the map and restart entries of the menu from the tap to the loaded scene. A tap starts
 * the scene fade, the scene changes once the fade square is opaque, and the menu itself survives
 * the change and arrives closed. Tests open the menu, wait until the entry takes taps, tap it, and
 * then either step to the load or check that nothing happened.
 */
using Engine;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Shell;

public class MenuEntryTests
{
    /// <summary>
    /// Sound and haptics are switched on here so that a missing click in a test means that none was
    /// given, not that it was muted.
    /// </summary>
    private static MenuHost InLevel(string scene, string currentMap = "ParkMap") =>
        MenuHost.Start(scene, prefs =>
        {
            prefs.SetString("currentMap", currentMap);
            prefs.SetInt("SoundEnabled", 1);
            prefs.SetInt("HapticEnabled", 1);
        });

    /// <summary>
    /// The menu can report open before the entry's collider is enabled, and a tap in that gap would
    /// be lost, hence the second wait.
    /// </summary>
    private static void OpenAndTap(MenuHost run, SceneObject entry)
    {
        run.Open();
        run.Host.StepUntil(() => entry.GetComponent<Collider2D>()!.Enabled, 60, $"{entry.Name} to take taps");
        run.Tap(entry);
    }

    private static float CoverAlpha(GameWorld world) =>
        MenuHost.MaterialAlpha(world.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!);

    /// <summary>
    /// Steps until a scene is loaded; returns the frames it took and the alpha the old scene's cover had
    /// when it was unloaded. Before that frame the cover never reached 1.
    /// </summary>
    private static (int Frames, float CoverAtLoad) StepUntilLoaded(MenuHost run, string scene)
    {
        // The cover is fetched before stepping because the main camera belongs to the scene that
        // is about to go. Holding on to the old material lets its last alpha be read after the
        // load.
        var cover = run.World.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!.GetComponent<Renderer>()!;
        string? loaded = null;
        void OnLoaded(string name) => loaded = name;
        run.World.SceneLoaded += OnLoaded;
        var frames = run.Host.StepUntil(() =>
        {
            // If the cover is opaque and no scene has loaded in that same frame, the player would
            // see a blank screen for longer than needed, so this fails the test.
            if (loaded is null) Assert.True(cover.Material.Color.A < 1f, "the cover was up and the scene did not load");
            return loaded is not null;
        }, 120, $"the scene '{scene}' to load");
        run.World.SceneLoaded -= OnLoaded;
        Assert.Equal(scene, loaded);
        return (frames, cover.Material.Color.A);
    }

    [Theory]
    [InlineData("MapButton", "LevelA", "ParkMap")]
    [InlineData("RestartButton", "LevelA", "LevelA")]
    public void An_entry_loads_its_scene_only_once_the_scene_fade_covers_the_screen_and_the_menu_arrives_closed(string entry, string from, string to)
    {
        var run = InLevel(from);
        var menu = run.Menu;
        var control = run.World.Find("Control");
        // The fade that reveals the level has to finish first. Starting from alpha 0 is what makes
        // the frame count checked below repeatable.
        run.Host.StepUntil(() => CoverAlpha(run.World) == 0f, 60, "the scene fade to clear");
        OpenAndTap(run, run.World.Find("MenuController/Panel/" + entry)!);
        Assert.True(run.World.MainCameraObject!.GetComponent<levelFadeIn>()!.isActive);

        var (frames, coverAtLoad) = StepUntilLoaded(run, to);

        Assert.InRange(frames, 23, 26);
        Assert.Equal(1f, coverAtLoad);
        Assert.Same(menu, run.Menu);
        Assert.Equal(MenuBehaviour.ParkedX, run.ContainerX);
        Assert.Equal(0f, MenuHost.MaterialAlpha(run.RestartButton));
        run.Host.StepUntil(() => menu.action == MenuActions.Idle, 30, "the menu to finish closing");
        Assert.False(menu.isOpen);
        Assert.True(control!.IsDestroyed);
        // A restart builds the control anew and it must not inherit the menu's lock. On the map
        // there may be no such object, so the check is conditional.
        if (run.World.Find("Control") is { } rebuilt) Assert.True(rebuilt.GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// The value is stored at the tap, before the map loads, so the map can read it on arrival.
    /// LevelB has no completion detector and must store 0.
    /// </summary>
    [Theory]
    [InlineData("LevelA", 7.5f)]
    [InlineData("LevelB", 0f)]
    public void The_map_entry_stores_the_level_s_map_start_point_or_0_without_a_completion_detector(string level, float startPoint)
    {
        var run = InLevel(level);
        OpenAndTap(run, run.MapButton);

        Assert.Equal(startPoint, run.Host.Preferences.GetFloat("mapStartPoint"));
        StepUntilLoaded(run, "ParkMap");
    }

    /// <summary>
    /// The stored name has to match a scene exactly. A path, a different case and a blank all fall
    /// back to ParkMap, and the fallback logs no error.
    /// </summary>
    [Theory]
    [InlineData("CityMap", "CityMap")]
    [InlineData("NoSuchMap", "ParkMap")]
    [InlineData("../scenes/CityMap", "ParkMap")]
    [InlineData("parkmap", "ParkMap")]
    [InlineData(" ", "ParkMap")]
    public void The_map_entry_loads_the_stored_map_when_that_scene_exists_and_ParkMap_otherwise(string stored, string expected)
    {
        var run = InLevel("LevelA", currentMap: stored);
        OpenAndTap(run, run.MapButton);

        Assert.Equal(expected, run.MapButton.GetComponent<MenuButtons>()!.levelName);
        StepUntilLoaded(run, expected);
        Assert.Empty(run.Host.Log.Errors);
    }

    [Theory]
    [InlineData("MapButton")]
    [InlineData("RestartButton")]
    public void On_a_map_the_map_and_restart_entries_do_nothing(string entry)
    {
        var run = InLevel("ParkMap");
        var button = run.World.Find("MenuController/Panel/" + entry)!;
        run.Open();
        run.Host.StepUntil(() => button.GetComponent<Collider2D>()!.Enabled, 60, $"{entry} to take taps");
        // The counts are taken after opening, so feedback from the opening itself is not mistaken
        // for feedback from the tap.
        var clicks = run.Host.Audio.Starts.Count;
        var patterns = run.Host.Haptics.Played.Count;

        run.Tap(button);
        // Forty frames are well beyond the 23 to 26 that a real scene change takes, so a load that
        // had been started would show by now.
        run.Host.Step(40);

        Assert.Equal("ParkMap", run.World.ActiveSceneName);
        Assert.False(button.GetComponent<MenuButtons>()!.loadScane);
        Assert.False(run.World.MainCameraObject!.GetComponent<levelFadeIn>()!.isActive);
        Assert.Equal((clicks, patterns), (run.Host.Audio.Starts.Count, run.Host.Haptics.Played.Count));
    }

    [Fact]
    public void An_entry_gives_the_light_click_feedback_through_the_menu_s_sound()
    {
        var run = InLevel("LevelA");
        run.Open();
        run.Host.Haptics.Played.Clear();
        var before = run.Host.Audio.Starts.Count;
        run.Host.StepUntil(() => run.RestartButton.GetComponent<Collider2D>()!.Enabled, 60, "the restart entry to take taps");

        run.Tap(run.RestartButton);

        Assert.Equal(["ImpactLight"], run.Host.Haptics.Played);
        // Comparing the whole remainder of the list, not just searching it, also rules out a
        // second click.
        Assert.Equal([new("menu-click", 0.4f, false)], run.Host.Audio.Starts.Skip(before));
    }
}
