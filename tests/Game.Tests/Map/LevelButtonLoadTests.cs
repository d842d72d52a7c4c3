/*
 * Checks what a tapped loadLevelButton does besides loading: haptic feedback, holding the menu's
 * open button, recording the current map with its reached key, and telling the story book. Tests
 * reshape a button through Adjust, which edits the world before its scene is played, then tap it
 * and wait for the target scene. Assertions made before WaitForScene see the state during the
 * load, those after it the state in the new scene.
 */
using Engine;
using Game.Map;
using Game.Shell;
using static Game.Tests.Map.NavigationFixture;

namespace Game.Tests.Map;

public class LevelButtonLoadTests
{
    private readonly NavigationFixture _game = new();

    private IPreferenceStore Prefs => _game.Host.Preferences;

    /// <summary>
    /// Looked up afresh on each use, so the same property can be read before and after a scene
    /// change.
    /// </summary>
    private Collider2D OpenButton => _game.Get("MenuController/MenuButton/OpenButton").GetComponent<Collider2D>()!;

    [Fact]
    public void With_the_menu_a_tap_gives_the_warning_feedback_and_holds_the_open_button_until_the_next_scene()
    {
        _game.WithMenu = true;
        Prefs.SetInt("HapticEnabled", 1);
        _game.Open(MapScene);
        Assert.Equal([MapScene, "CityMap"], _game.Button("ForestButton").mapKeys);

        _game.Host.Pointer.Tap(_game.Get("ForestButton"));

        Assert.Equal(["Warning"], _game.Host.Haptics.Played);
        // Checked before the wait, while the load is under way; the button must come back only
        // with the next scene.
        Assert.False(OpenButton.Enabled);
        _game.WaitForScene(LevelScene);
        Assert.True(OpenButton.Enabled);
    }

    [Fact]
    public void A_load_into_the_demo_tutorial_leaves_the_open_button_disabled()
    {
        _game.WithMenu = true;
        _game.Adjust = world =>
        {
            // Redirects the level button; a scene without a ForestButton is left alone.
            if (world.Find("ForestButton")?.GetComponent<loadLevelButton>() is { } button) button.levelName = "DemoTutorial";
        };
        _game.Open(MapScene);

        _game.Host.Pointer.Tap(_game.Get("ForestButton"));
        _game.WaitForScene("DemoTutorial");

        // Unlike a normal level, the demo tutorial does not get the open button back after the
        // load.
        Assert.False(OpenButton.Enabled);
    }

    [Theory]
    [InlineData("Atlantis", MapScene)]
    [InlineData("../ParkMap", MapScene)]
    [InlineData("citymap", MapScene)]
    [InlineData("CityMap", "CityMap")]
    public void A_returning_button_whose_map_is_unknown_goes_to_the_first_map(string storedMap, string loaded)
    {
        // The quote screen and the menu point a returning button at the stored map.
        Prefs.SetString("currentMap", storedMap);
        _game.Adjust = world =>
        {
            // Copies the stored name into the button as it stands, so the check for a known map
            // has to happen in the button's own load.
            if (world.Find("ContinueButton")?.GetComponent<loadLevelButton>() is { } button) button.levelName = Prefs.GetString("currentMap");
        };
        _game.Open(LevelScene);

        _game.Host.Pointer.Tap(_game.Get("ContinueButton"));
        _game.WaitForScene(loaded);

        // The map actually loaded is recorded, not the one asked for. Atlantis, a name with a path
        // in it and citymap in the wrong case all end as ParkMap, while CityMap is known and kept.
        Assert.Equal((loaded, 1), (Prefs.GetString("currentMap"), Prefs.GetInt(loaded + "Reached")));
        Assert.False(Prefs.HasKey("AtlantisReached"));
    }

    [Fact]
    public void A_quote_button_records_the_new_map_and_its_reached_key_and_loads_the_quote()
    {
        _game.Adjust = world =>
        {
            // For a quote, levelName is the scene to load and currentMap the map to record, so the
            // two differ on purpose.
            if (world.Find("ContinueButton")?.GetComponent<loadLevelButton>() is not { } button) return;
            (button.quote, button.setMapStartPoint, button.showPath, button.currentMap, button.levelName) = (true, false, false, "CityMap", "LastBird");
        };
        _game.Open(LevelScene);

        _game.Host.Pointer.Tap(_game.Get("ContinueButton"));
        _game.WaitForScene("LastBird");

        // CityMapReached follows currentMap. ParkMapReached reads 0 because nothing wrote it.
        Assert.Equal(("CityMap", 1, 0), (Prefs.GetString("currentMap"), Prefs.GetInt("CityMapReached"), Prefs.GetInt("ParkMapReached")));
        Assert.False(Prefs.HasKey("changePathBool"));
    }

    [Fact]
    public void A_reached_key_already_set_is_left_as_it_is_and_the_story_book_hears_of_the_map()
    {
        // Set beforehand to show that the story book is told even when the map was reached
        // earlier.
        Prefs.SetInt("ParkMapReached", 1);
        _game.Adjust = world => world.CreateObject("HiddenStory").AddComponent<PagerStandIn>();
        _game.Open(LevelScene);
        var pager = _game.World.FindFirst<PagerStandIn>()!;

        _game.Host.Pointer.Tap(_game.Get("ContinueButton"));
        _game.WaitForScene(MapScene);

        // One tap gives exactly one call of each kind, so the pager is not told twice during the
        // load.
        Assert.Equal((1, 1), (pager.NewMapCalls, pager.MapChangedCalls));
        Assert.Equal(1, Prefs.GetInt("ParkMapReached"));
    }

    [Fact]
    public void A_level_button_does_not_tell_the_story_book_anything()
    {
        _game.Adjust = world => world.CreateObject("HiddenStory").AddComponent<PagerStandIn>();
        _game.Open(MapScene);
        var pager = _game.World.FindFirst<PagerStandIn>()!;

        _game.Host.Pointer.Tap(_game.Get("ForestButton"));
        _game.WaitForScene(LevelScene);

        // Going from a map into a level changes no map, so neither call may arrive.
        Assert.Equal((0, 0), (pager.NewMapCalls, pager.MapChangedCalls));
    }

    /// <summary>Stands in for the story book's pager and counts what it is told.</summary>
    private sealed class PagerStandIn : Behaviour, IStoryBookPager
    {
        /// <summary>
        /// Plain counters, so a test can tell a missing call from a repeated one.
        /// </summary>
        public int NewMapCalls;
        public int MapChangedCalls;

        public void NewMapReached() => NewMapCalls++;

        public void MapChanged() => MapChangedCalls++;
    }
}
