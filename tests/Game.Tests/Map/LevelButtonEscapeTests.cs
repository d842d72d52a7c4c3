/*
 * Checks where Escape leads from an unsolved level, a solved one, the first level and the end
 * titles, and when it is ignored. A test prepares preferences, Adjust or WithMenu on the fixture,
 * opens a scene and presses Escape for one step. It then reads the button's loadScane flag, the
 * hand-over keys or the scene that loads. Preparation comes before Open, so that the scene's
 * scripts find it when they start.
 */
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using static Game.Tests.Map.NavigationFixture;

namespace Game.Tests.Map;

public class LevelButtonEscapeTests
{
    private readonly NavigationFixture _game = new();

    private IPreferenceStore Prefs => _game.Host.Preferences;

    private levelComplitedIndication Detector => _game.World.MainCameraObject!.GetComponent<levelComplitedIndication>()!;

    /// <summary>
    /// Steps one frame after the key press so that the scripts get to see it; the load it may start
    /// is still under way on return.
    /// </summary>
    private void Escape()
    {
        _game.Host.PressKey(GameKey.Escape);
        _game.Host.Step();
    }

    [Fact]
    public void Escape_in_an_unsolved_level_returns_to_the_map_at_the_level_s_point_without_announcing_a_path()
    {
        // An older path is stored so that the test can tell a path left alone from one that was
        // written or removed.
        Prefs.SetString("currentPath", "OlderPath");
        _game.Open(LevelScene);

        Escape();

        Assert.True(_game.Button("ContinueButton").loadScane);
        _game.WaitForScene(MapScene);
        Assert.Equal((LevelMapPoint, "OlderPath", MapScene, LevelScene), (Prefs.GetFloat("mapStartPoint"), Prefs.GetString("currentPath"), Prefs.GetString("currentMap"), Prefs.GetString("prevScene")));
        Assert.False(Prefs.HasKey("changePathBool"));
        Assert.False(Prefs.HasKey("moveMapOnStart"));
        Assert.False(Prefs.HasKey("currentLevelStartProgress"));
        Assert.Equal(LevelMapPoint, _game.World.MainCamera!.Transform.Position.Y);
    }

    [Fact]
    public void Escape_in_a_solved_level_continues_as_a_tap_on_the_continue_button()
    {
        _game.Open(LevelScene);
        // Sets the flag the button reads, so no puzzle has to be solved here.
        Detector.levelCompleted = true;

        Escape();

        Assert.Equal((PathName, 1, 0), (Prefs.GetString("currentPath"), Prefs.GetInt("changePathBool"), Prefs.GetInt("currentLevelStartProgress")));
        _game.WaitForScene(MapScene);
    }

    [Fact]
    public void A_tap_released_after_Escape_started_the_load_keeps_the_path_announced()
    {
        _game.Open(LevelScene);
        Detector.levelCompleted = true;
        // The finger goes down before Escape and up after it, so the release reaches a button that
        // is already loading. It must not undo the announced path.
        _game.Host.Pointer.PressAt(_game.Get("ContinueButton").GetComponent<Collider2D>()!.WorldCenter);

        Escape();
        _game.Host.Pointer.Release();

        Assert.Equal((PathName, 1), (Prefs.GetString("currentPath"), Prefs.GetInt("changePathBool")));
    }

    [Theory]
    [InlineData("the button ignores Escape")]
    [InlineData("the menu is open")]
    [InlineData("the scene is a map")]
    public void Escape_does_nothing_when(string when)
    {
        _game.WithMenu = true;
        _game.Open(LevelScene);
        switch (when)
        {
            case "the button ignores Escape": _game.Button("ContinueButton").escDisabled = true; break;
            case "the menu is open": _game.World.FindFirst<MenuBehaviour>()!.isOpen = true; break;
            // The level is already open, so this case replaces it with a map, where Escape has
            // nothing to return from.
            default: _game.Open(MapScene); break;
        }
        var scene = _game.Scene;

        Escape();
        // A load takes about 25 frames until the cover is opaque, so 40 steps would show one that
        // had started by mistake.
        _game.Host.Step(40);

        Assert.Equal(scene, _game.Scene);
        Assert.All(_game.World.FindAll<loadLevelButton>(), b => Assert.False(b.loadScane));
    }

    [Fact]
    public void A_second_Escape_while_the_cover_rises_changes_nothing()
    {
        _game.Open(LevelScene);
        Escape();
        _game.Host.Step(5);
        // Serves as a marker: the first Escape has already written the level's own map point, so a
        // second one that was handled would overwrite the 2.
        Prefs.SetFloat("mapStartPoint", 2f);

        Escape();

        Assert.Equal(2f, Prefs.GetFloat("mapStartPoint"));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void Escape_in_the_first_level_before_it_was_ever_solved_goes_back_to_the_tutorial_once_its_language_tutorial_is_gone(float tutorialAlpha, bool leaves)
    {
        _game.Adjust = world =>
        {
            // Only a camera that carries the level detector gets the gate, so a scene without one,
            // such as a map, stays as it is.
            if (world.MainCameraObject is { } camera && camera.GetComponent<levelComplitedIndication>() is not null)
                camera.AddComponent<TutorialStandIn>().Alpha = tutorialAlpha;
            var music = world.CreateObject("MusicController").AddComponent<AudioSource>();
            music.Clip = new AudioClipAsset("sounds/music.wav", "/dev/null", 60f);
            music.Loop = true;
            music.PlayOnEnable = true;
        };
        _game.Open("FirstBird");
        var music = _game.Get("MusicController").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);

        Escape();

        Assert.Equal(leaves, _game.Button("ContinueButton").loadScane);
        // Music stops only when the level is really left. At alpha 0.5 the tutorial still shows,
        // so Escape is refused and the music plays on; at 0 the load starts and the music ends.
        Assert.Equal(!leaves, music.IsPlaying);
        if (leaves) _game.WaitForScene("DemoTutorial");
    }

    [Fact]
    public void Escape_in_the_first_level_once_it_was_solved_returns_to_the_map()
    {
        // The stored value is 0, yet the level counts as solved before: it is the presence of the
        // key that matters, not its value.
        Prefs.SetInt("BirdCompleted", 0);
        _game.Open("FirstBird");

        Escape();

        _game.WaitForScene(MapScene);
    }

    [Fact]
    public void Escape_in_the_end_titles_goes_back_to_the_last_level_with_the_map_where_the_player_left_it()
    {
        Prefs.SetFloat("prevMapCamPos", 7.5f);
        _game.Open("EndTitles");
        // Even with the solved flag set, Escape here goes back instead of continuing.
        Detector.levelCompleted = true;

        Escape();

        // The camera position saved on leaving the map goes into all three keys. With equal from
        // and to points, an opening glide has no distance to cover, so the map shows at 7.5 again.
        Assert.Equal((7.5f, 7.5f, 7.5f), (Prefs.GetFloat("mapStartPoint"), Prefs.GetFloat("moveMapFromPoint"), Prefs.GetFloat("moveMapToPoint")));
        Assert.False(_game.Button("ContinueButton").setMapStartPoint);
        _game.WaitForScene("LastBird");
        Assert.Equal(("UniversityMap", "EndTitles"), (Prefs.GetString("currentMap"), Prefs.GetString("prevScene")));
        // Going back names UniversityMap as the current map but must not mark it as reached.
        Assert.False(Prefs.HasKey("UniversityMapReached"));
    }

    /// <summary>Stands in for the first level's script: its language tutorial at a fixed alpha.</summary>
    private sealed class TutorialStandIn : Behaviour, ILanguageTutorialGate
    {
        /// <summary>
        /// Set through Adjust, before the button asks for it; 0 means the language tutorial is
        /// gone.
        /// </summary>
        public float Alpha;

        public float LanguageTutorialAlpha => Alpha;
    }
}
