/*
 * Checks what passes from a level to the map through stored preferences, and how the map's dotted
 * path and next button react. A tap on the continue button writes the map point and path name, the
 * map scene acts on them as it starts, and the path either plays its reveal or appears in its
 * final state. Preferences outlive a scene load but scene objects do not, so objects are looked up
 * again after one. xUnit makes a new instance per test, which gives each its own host.
 */
using System.Numerics;
using Engine;
using Game.Map;
using Game.Tests.Visibility;
using Game.Visibility;
using static Game.Tests.Map.NavigationFixture;

namespace Game.Tests.Map;

public class PathRevealTests
{
    private readonly NavigationFixture _game = new();

    private IPreferenceStore Prefs => _game.Host.Preferences;

    /// <summary>
    /// Looks the dots up in the active scene on each read, so it throws while a level is loaded,
    /// where the path does not exist.
    /// </summary>
    private SceneObject[] Dots => [.. _game.Get(PathName).GetComponent<FadeSequence>()!.fadeObjects];

    private float[] DotAlphas => [.. Dots.Select(d => d.Alpha())];

    /// <summary>Solves the level and leaves it through its continue button; returns once the map has loaded.</summary>
    private void ContinueToMap(int secondEnd = 0)
    {
        _game.Open(LevelScene);
        Prefs.SetInt(LevelKey, 1);
        Prefs.SetInt(SecondKey, secondEnd);
        _game.World.MainCameraObject!.GetComponent<Game.Puzzle.levelComplitedIndication>()!.levelCompleted = true;
        var button = _game.Button("ContinueButton");
        button.CompletedStateUpdate();
        _game.Host.Pointer.Tap(button.SceneObject);
        _game.WaitForScene(MapScene);
    }

    [Fact]
    public void The_continue_button_returns_to_its_map_with_the_map_point_the_path_and_the_reached_key()
    {
        _game.Open(LevelScene);
        _game.Host.Pointer.Tap(_game.Get("ContinueButton"));

        Assert.Equal((LevelMapPoint, PathName, 1, 0), (Prefs.GetFloat("mapStartPoint"), Prefs.GetString("currentPath"), Prefs.GetInt("changePathBool"), Prefs.GetInt("moveMapOnStart")));
        // The tap alone writes the values above; currentMap appears only once the map scene has
        // loaded, so it is checked on both sides of the wait.
        Assert.False(Prefs.HasKey("currentMap"));
        _game.WaitForScene(MapScene);
        Assert.Equal((MapScene, 1, LevelScene), (Prefs.GetString("currentMap"), Prefs.GetInt("ParkMapReached"), Prefs.GetString("prevScene")));
        Assert.False(Prefs.HasKey("prevMapCamPos"));
        Assert.Equal(LevelMapPoint, _game.World.MainCamera!.Transform.Position.Y);
    }

    [Fact]
    public void A_continue_button_that_glides_the_map_stores_both_glide_points_and_the_map_opens_gliding()
    {
        _game.Adjust = world =>
        {
            // Adjust runs for the map scene too, which has no continue button, so the callback
            // must leave that scene alone.
            if (world.Find("ContinueButton")?.GetComponent<loadLevelButton>() is not { } button) return;
            (button.moveMapOnStart, button.mapStartPoint, button.mapEndPoint) = (true, 0f, 10f);
        };
        _game.Open(LevelScene);
        _game.Host.Pointer.Tap(_game.Get("ContinueButton"));
        _game.WaitForScene(MapScene);

        Assert.Equal((1, 0f, 10f), (Prefs.GetInt("moveMapOnStart"), Prefs.GetFloat("moveMapFromPoint"), Prefs.GetFloat("moveMapToPoint")));
        _game.Host.StepUntil(() => _game.World.MainCamera!.Transform.Position.Y == 10f, 300, "the opening glide to reach 10");
        // The flag is still 1 just after the map opens and must be 0 once the camera arrives.
        Assert.Equal(0, Prefs.GetInt("moveMapOnStart"));
    }

    [Fact]
    public void Back_on_the_map_the_opened_path_lights_its_dots_one_after_another_once()
    {
        ContinueToMap();
        var path = _game.Get(PathName).GetComponent<PathBehaviour>()!;

        Assert.True(path.keyState);
        Assert.Equal(0, Prefs.GetInt("changePathBool"));
        Assert.True(path.this_fadeSequence!.sequence);
        Assert.Equal((0.2f, 0.15f), (path.this_fadeSequence.speed, path.this_fadeSequence.interval));
        var firstLit = new int[3];
        for (var frame = 1; frame <= 60; frame++)
        {
            _game.Host.Step();
            // Frames count from 1, so 0 can stand for a dot that has not lit yet.
            for (var i = 0; i < 3; i++)
                if (firstLit[i] == 0 && DotAlphas[i] > 0f) firstLit[i] = frame;
        }
        Assert.True(firstLit[0] < firstLit[1] && firstLit[1] < firstLit[2], $"dots lit at frames {string.Join(", ", firstLit)}");
        Assert.Equal([1f, 1f, 1f], DotAlphas);
        var next = path.unlockLevelFader!;
        Assert.True(next.isActive);
        Assert.Equal((0.8f, true, 0.6f), (next.speed, next.deferredStart, next.deferredDelay));
    }

    /// <summary>
    /// Both passes run on one host, so the second meets the preferences the first left behind.
    /// Without the reveal the dots are full after two more frames instead of lighting in turn.
    /// </summary>
    [Fact]
    public void A_second_return_through_the_same_button_shows_the_path_whole_without_the_reveal()
    {
        ContinueToMap();
        ContinueToMap();
        var path = _game.Get(PathName).GetComponent<PathBehaviour>()!;

        Assert.Equal(0, Prefs.GetInt("changePathBool"));
        Assert.False(path.this_fadeSequence!.sequence);
        Assert.False(path.unlockLevelFader!.deferredStart);
        _game.Host.Step(2);
        Assert.Equal([1f, 1f, 1f], DotAlphas);
    }

    /// <summary>
    /// The map holds only ForestPath, so announcing ForestSecondPath matches nothing there, and
    /// ForestPath does not replay although its key is set.
    /// </summary>
    [Fact]
    public void A_level_solved_through_its_second_end_announces_the_second_path()
    {
        ContinueToMap(secondEnd: 1);

        Assert.Equal(SecondPathName, Prefs.GetString("currentPath"));
        Assert.False(_game.Get(PathName).GetComponent<PathBehaviour>()!.this_fadeSequence!.sequence);
    }

    /// <summary>
    /// The path follows its own key alone, while the next button shows if either value is set; the
    /// second case has a hidden path beside a visible button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 1, true, true)]
    public void A_path_shows_once_its_key_is_set_and_unlocking_every_level_shows_the_next_button(int key, int levelsUnlocked, bool pathShown, bool nextShown)
    {
        Prefs.SetInt(LevelKey, key);
        Prefs.SetInt("levelsUnlocked", levelsUnlocked);
        _game.Open(MapScene);
        var path = _game.Get(PathName).GetComponent<PathBehaviour>()!;

        Assert.Equal((pathShown, nextShown), (path.this_fadeSequence!.isActive, path.unlockLevelFader!.isActive));
        Assert.Equal(pathShown ? [1f, 1f, 1f] : [0f, 0f, 0f], DotAlphas);
    }

    /// <summary>
    /// The name matches the path and its key is set, so the zero flag alone holds back the reveal.
    /// </summary>
    [Fact]
    public void A_path_named_by_currentPath_without_changePathBool_does_not_replay()
    {
        Prefs.SetInt(LevelKey, 1);
        Prefs.SetString("currentPath", PathName);
        Prefs.SetInt("changePathBool", 0);
        _game.Open(MapScene);

        Assert.False(_game.Get(PathName).GetComponent<PathBehaviour>()!.this_fadeSequence!.sequence);
    }

    /// <summary>
    /// A tap must stay below the threshold: a drag of 0.25 is exactly 32 pixels at 128 per unit,
    /// equals the threshold and is refused. A solved path is still told to blink, but its timer
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, true, true)]
    [InlineData(0.25f, 0, false, false)]
    [InlineData(0f, 1, true, false)]
    public void ShowPathMapButton_makes_unsolved_paths_blink_on_a_tap(float drag, int levelKey, bool told, bool flashes)
    {
        Prefs.SetInt(LevelKey, levelKey);
        _game.Open(MapScene);
        var blink = _game.Get(PathName).GetComponent<BlinkPathOnClick>()!;
        var button = _game.Get("ShowPaths").GetComponent<ShowPathMapButton>()!;
        button.clickTreshold = 0.25f;

        _game.PressDragRelease(new Vector2(-3f, -3f), new Vector2(0f, drag));
        _game.Host.Step(3);

        Assert.Equal(drag, button.mouseOffset, 4);
        Assert.Equal((told, flashes), (blink.isBlinking, blink.blinkTimer > 0f));
    }
}
