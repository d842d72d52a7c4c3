using Content.Tests.Levels;
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Shell;

namespace Content.Tests;

/// <summary>
/// How the shipped scenes hang together: every level has its medallion on the map its continue button
/// returns to, and that button names a path leading on from it; Escape and the menu's map entry leave an
/// unsolved level for its place on that map; and the menu opens and closes over every scene.
/// </summary>
public class SceneLinkTests
{
    /// <summary>
    /// Budgets count frames, not seconds: a StepUntil wait that needs more than this fails the
    /// test.
    /// </summary>
    private const int LoadBudget = 90;
    private const int FadeBudget = 60;

    /// <summary>Half the height the camera shows, less a medallion's radius: a map point shows a button this near.</summary>
    private const float VisibleReach = 13.65f - 1.3f;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    /// <summary>The scenes the menu opens over: all but the title, and the first level before it was ever solved, which keep the open button hidden.</summary>
    public static TheoryData<string> Scenes() => [.. LevelScenes.Content().Scenes.SceneNames.Where(s => s is not ("Title" or "FirstBird"))];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_has_its_map_button_and_a_continue_button_that_opens_a_path_leading_from_it(string level)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(level);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        var continueButton = host.World.Find("CompleteBox/Continue")?.GetComponent<loadLevelButton>();
        Assert.True(continueButton is not null, $"'{level}' has no continue button under its completion box");
        Assert.True(continueButton.setMapStartPoint, $"the continue button of '{level}' does not return to the level's place on its map");

        // The continue button returns to the map the level's medallion stands on.
        var mapName = continueButton.levelName;
        var map = LevelScenes.Content().NewHeadlessHost();
        map.LoadScene(mapName);
        var camera = map.World.MainCameraObject!.GetComponent<MapCameraController>();
        Assert.True(camera is not null, $"the continue button of '{level}' leads to '{mapName}', which is no map");
        var button = map.World.Find(level + "Button")?.GetComponent<loadLevelButton>();
        Assert.True(button is not null, $"the map '{mapName}' has no button for '{level}'");
        Assert.Equal((level, LevelScenes.KeyOf(level)), (button.levelName, button.prefKey));
        Assert.Contains(completion.mapStartPoint, camera.points);
        Assert.True(MathF.Abs(button.Transform.Position.Y - completion.mapStartPoint) < VisibleReach,
            $"the map point {completion.mapStartPoint} of '{level}' does not show its button at y {button.Transform.Position.Y}");
        if (!continueButton.showPath) return;
        var path = map.World.Find(continueButton.pathName)?.GetComponent<PathBehaviour>();
        Assert.True(path is not null, $"the continue button of '{level}' announces '{continueButton.pathName}', which '{mapName}' does not have");
        Assert.Equal(LevelScenes.KeyOf(level), path.key);
    }

    /// <summary>The map a level's continue button returns to: the map its medallion stands on.</summary>
    private static string MapOf(string level)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(level);
        return host.World.Find("CompleteBox/Continue")!.GetComponent<loadLevelButton>()!.levelName;
    }

    /// <summary>Every level with each way out of it before it is solved: Escape, or the menu's map entry.</summary>
    public static TheoryData<string, bool> LevelsAndWaysOut()
    {
        var data = new TheoryData<string, bool>();
        // The first level, before it was ever solved, keeps the menu closed and leaves for the tutorial
        // shown again instead of the map.
        foreach (var level in LevelScenes.Names())
        {
            if (level == "FirstBird") continue;
            data.Add(level, false);
            data.Add(level, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWaysOut))]
    public void Leaving_an_unsolved_level_goes_back_to_its_place_on_the_map_without_a_path(string level, bool throughMenu)
    {
        // The player came from the level's map, which the menu's map entry returns to as the current map.
        var mapName = MapOf(level);
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(Game.Core.PrefKeys.CurrentMap, mapName);
        host.LoadScene(level);
        host.Step(30);
        var point = host.World.FindFirst<levelComplitedIndication>()!.mapStartPoint;

        if (throughMenu)
        {
            var menu = host.World.FindFirst<MenuBehaviour>()!;
            host.Pointer.Tap(host.World.Find("MenuController/MenuButton/OpenButton")!);
            host.StepUntil(() => menu.isOpen, FadeBudget, $"the menu to open over '{level}'");
            host.Pointer.Tap(host.World.Find("MenuController/Panel/MapButton")!);
        }
        else host.PressKey(GameKey.Escape);
        host.StepUntil(() => host.World.ActiveSceneName == mapName, LoadBudget, $"the map '{mapName}' after leaving '{level}'");
        host.Step();

        Assert.Equal(point, host.World.MainCamera!.Transform.Position.Y);
        Assert.Equal(0, host.Preferences.GetInt("changePathBool"));
        Assert.False(host.Preferences.HasKey(LevelScenes.KeyOf(level)));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_menu_opens_and_closes_over_the_scene(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(scene);
        host.Step(30);
        var menu = host.World.Find("MenuController")?.GetComponent<MenuBehaviour>();
        Assert.True(menu is not null, $"'{scene}' does not include the menu");
        Assert.NotNull(host.World.Find("MusicController"));

        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/OpenButton")!);
        host.StepUntil(() => menu.isOpen, FadeBudget, $"the menu to open over '{scene}'");
        host.Step(FadeBudget);
        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/CloseButton")!);
        host.StepUntil(() => !menu.isOpen, FadeBudget, $"the menu to close over '{scene}'");
        Assert.Equal(scene, host.World.ActiveSceneName);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_menu_cannot_be_opened_over_the_title()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Title");
        host.Step(30);
        var openButton = host.World.Find("MenuController/MenuButton/OpenButton")!;
        Assert.False(openButton.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(0f, openButton.GetComponent<Game.Visibility.FadeAndColliderSwitch>()!.currentAlpha);
        Assert.False(host.World.Find("MenuController")!.GetComponent<MenuBehaviour>()!.isOpen);
    }
}
