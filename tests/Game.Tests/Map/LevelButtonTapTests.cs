/*
 * Checks how loadLevelButton tells a tap from a drag, which state object it shows, and what a tap
 * writes and loads. A valid tap sets loadScane, switches off the collider and writes the hand-over
 * keys at once; the scene changes only after the cover has become opaque. Tests set preferences or
 * Adjust before opening the map, because the button takes its state from them when it starts. The
 * remaining cases cover taps that must do nothing and a load that has to be called off.
 */
using System.Numerics;
using Engine;
using Game.Map;
using Game.Text;
using Game.Visibility;
using static Game.Tests.Map.NavigationFixture;

namespace Game.Tests.Map;

public class LevelButtonTapTests
{
    private readonly NavigationFixture _game = new();

    private IPreferenceStore Prefs => _game.Host.Preferences;

    [Fact]
    public void A_tap_on_a_level_button_writes_the_hand_over_keys_and_loads_the_level_once_the_cover_is_opaque()
    {
        // Puts the camera at 5, which has to turn up later as prevMapCamPos.
        Prefs.SetFloat("mapStartPoint", 5f);
        _game.Open(MapScene);
        var button = _game.Button("ForestButton");

        _game.Host.Pointer.Tap(button.SceneObject);

        Assert.True(button.loadScane);
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal((0, 2, 1), (Prefs.GetInt("moveMapOnStart"), Prefs.GetInt("currentLevelStartProgress"), Prefs.GetInt("ForestStarted")));
        Assert.False(Prefs.HasKey("changePathBool"));
        // prevScene is written when the scene changes, not at the tap, so it must still be missing
        // here.
        Assert.False(Prefs.HasKey("prevScene"));
        // Fetched before the load, because afterwards the main camera belongs to the new scene
        // with a cover of its own.
        var cover = _game.World.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!.GetComponent<Renderer>()!;
        var frames = _game.WaitForScene(LevelScene);
        Assert.Equal(1f, cover.Material.Color.A);
        Assert.InRange(frames, 22, 25);
        Assert.Equal((MapScene, 5f), (Prefs.GetString("prevScene"), Prefs.GetFloat("prevMapCamPos")));
        Assert.False(Prefs.HasKey("currentMap"));
    }

    // Screen travel in world units; the map scrolls under the finger, which the measure cancels out. The
    // 0.25 threshold cases sit exactly on the threshold (32 pixels), which 0.2 cannot (it has no exact float).
    [Theory]
    [InlineData(0.2f, 0f, 0.19f, true)]
    [InlineData(0.2f, 0f, -0.19f, true)]
    [InlineData(0.2f, 0f, 0.21f, false)]
    [InlineData(0.2f, 0f, -0.21f, false)]
    [InlineData(0.2f, 0f, 1.5f, false)]
    [InlineData(0.2f, 1.5f, 0f, true)]
    [InlineData(0.25f, 0f, 0.25f, false)]
    [InlineData(0.25f, 0f, -0.25f, false)]
    [InlineData(0.25f, 0f, 0.2421875f, true)]
    public void Only_a_release_after_less_than_the_threshold_of_vertical_travel_is_a_tap(float threshold, float across, float up, bool loads)
    {
        Prefs.SetFloat("mapStartPoint", 5f);
        _game.Open(MapScene);
        var button = _game.Button("ForestButton");
        button.clickTreshold = threshold;

        _game.PressDragRelease(LevelButtonAt, new Vector2(across, up));

        // The comparison is strict: with a threshold of 0.25, a travel of 0.25 is a drag. At 128
        // pixels per unit, 0.2421875 is 31 pixels, one less than the threshold, and still a tap.
        Assert.Equal(loads, button.loadScane);
        // The offset keeps its sign and leaves out sideways travel, so moving 1.5 across and 0 up
        // gives 0.
        Assert.Equal(up, button.mouseOffset, 4);
    }

    [Theory]
    [InlineData(0, 0, true, false, false)]
    [InlineData(1, 0, false, true, false)]
    [InlineData(3, 0, false, true, false)]
    [InlineData(1, 1, false, false, true)]
    [InlineData(0, 1, true, false, false)]
    public void A_level_button_shows_the_state_its_keys_hold(int levelKey, int secondKey, bool unsolved, bool solved, bool solvedSecond)
    {
        Prefs.SetInt(LevelKey, levelKey);
        Prefs.SetInt(SecondKey, secondKey);
        _game.Open(MapScene);

        var button = _game.Button("ForestButton");
        // Exactly one object is active. A level key above 0, such as 3, counts as solved. The
        // second key matters only once the level key is set, so 0 and 1 still show the unsolved
        // state.
        Assert.Equal((unsolved, solved, solvedSecond), (button.startState!.ActiveSelf, button.endState!.ActiveSelf, button.secondEndState!.ActiveSelf));
    }

    [Fact]
    public void Without_a_second_end_state_the_end_state_follows_the_level_key_alone()
    {
        // With no object for the second state, a set second key must not hide the end state as
        // well.
        _game.Adjust = world => world.Find("ForestButton")?.GetComponent<loadLevelButton>()!.secondEndState = null;
        Prefs.SetInt(LevelKey, 1);
        Prefs.SetInt(SecondKey, 1);
        _game.Open(MapScene);

        var button = _game.Button("ForestButton");
        Assert.Equal((false, true), (button.startState!.ActiveSelf, button.endState!.ActiveSelf));
    }

    [Fact]
    public void A_map_script_that_changes_the_solved_flag_shows_it_through_CompletedStateUpdate()
    {
        _game.Open(MapScene);
        var button = _game.Button("ForestButton");
        button.prefKey = "";
        // No solved value is stored, so the end state can come only from this flag.
        button.levelCompleted = true;

        // Changing the flag alone switches nothing; this call applies it to the three objects.
        button.CompletedStateUpdate();

        Assert.Equal((false, true, false), (button.startState!.ActiveSelf, button.endState!.ActiveSelf, button.secondEndState!.ActiveSelf));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(20.5f, false)]
    [InlineData(40f, false)]
    public void While_the_level_text_blur_is_above_20_a_tap_does_nothing(float blur, bool loads)
    {
        _game.Adjust = world =>
        {
            var camera = world.MainCameraObject!;
            // Uses the camera's own blur effect if there is one, so that it does not end up with
            // two.
            var blurEffect = camera.GetComponent<BlurEffect>() ?? camera.AddComponent<BlurEffect>();
            blurEffect.Strength = blur;
            var levelText = camera.AddComponent<LocalizationBehaviour>();
            levelText.blurCamScrpt = blurEffect;
            // Switched off, the level text leaves the blur where the test puts it.
            levelText.Enabled = false;
        };
        _game.Open(MapScene);

        _game.Host.Pointer.Tap(_game.Get("ForestButton"));

        // The limit itself still allows a tap: 20 loads, 20.5 does not.
        Assert.Equal(loads, _game.Button("ForestButton").loadScane);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchLevel")]
    public void A_button_without_an_existing_level_stays_inert(string levelName)
    {
        _game.Adjust = world => world.Find("ForestButton")!.GetComponent<loadLevelButton>()!.levelName = levelName;
        _game.Open(MapScene);

        _game.Host.Pointer.Tap(_game.Get("ForestButton"));
        // Longer than the 22 to 25 frames a load needs, so a load begun in error would show.
        _game.Host.Step(40);

        Assert.False(_game.Button("ForestButton").loadScane);
        Assert.Equal(MapScene, _game.Scene);
        Assert.Equal(0f, _game.CoverAlpha);
    }

    [Fact]
    public void A_target_changed_to_an_unknown_scene_while_the_cover_rises_gives_the_map_back()
    {
        _game.Open(MapScene);
        var button = _game.Button("ForestButton");
        _game.Host.Pointer.Tap(button.SceneObject);
        // The name was valid at the tap, so the load has begun; it is looked up again when the
        // cover is opaque, and fails there.
        button.levelName = "NoSuchLevel";

        // Enough steps for the cover to rise, the load to be dropped and the cover to clear again.
        _game.Host.Step(60);

        Assert.Equal((MapScene, false, 0f), (_game.Scene, button.loadScane, _game.CoverAlpha));
        // The tap switched the collider off, so it has to be switched on again or the button could
        // not be tapped any more.
        Assert.True(button.GetComponent<Collider2D>()!.Enabled);
    }
}
