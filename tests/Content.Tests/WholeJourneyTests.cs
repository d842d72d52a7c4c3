using Content.Tests.Levels;
using Engine;
using Game.Map;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// The game played as a new player would, through the headless host with the real hit testing: from a
/// fresh store the title, the tutorial and the first level, then every park level in the order its paths
/// open, each by its recorded solution, then the city gate, the city quote, the city map and its arch
/// back to the park. It checks the keys on the way.
/// </summary>
public class WholeJourneyTests
{
    private const int LoadBudget = 120;

    [Fact]
    public void A_new_player_goes_from_the_title_through_every_park_level_to_the_city_and_back()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        var prefs = host.Preferences;
        host.LoadScene("Title");
        host.Step(40);
        host.Pointer.Tap(host.World.Find("StartButton")!);
        TutorialRun.ToParkMap(host, 200);
        Assert.Equal((1, "ParkMap", 1), (prefs.GetInt("BirdCompleted"), prefs.GetString("currentMap"), prefs.GetInt("ParkMapReached")));

        var order = ParkOrder(host.World);
        Assert.True(order.Count >= 10, $"the park's path chain holds only {order.Count} levels");
        foreach (var level in order)
        {
            var button = host.World.Find(level + "Button")!;
            host.StepUntil(() => button.GetComponent<Collider2D>()!.Enabled, 300, $"the medallion of '{level}' to open");
            BringIntoView(host, button);
            host.Pointer.Tap(button);
            host.StepUntil(() => host.World.ActiveSceneName == level, LoadBudget, $"'{level}' after its medallion's tap");
            SolveAndContinue(host, level);
            Assert.True(prefs.GetInt(LevelScenes.KeyOf(level)) >= 1, $"'{level}' did not store its key");
        }

        var gate = host.World.Find("CityGateButton")!;
        host.StepUntil(() => gate.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the city gate to open");
        BringIntoView(host, gate);
        host.Pointer.Tap(gate);
        host.StepUntil(() => host.World.ActiveSceneName == "CityQuote", LoadBudget, "the city quote");
        var tapArea = host.World.Find("TapArea")!;
        host.Step(2);
        host.StepUntil(() => tapArea.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the quote's tap area once the cover has cleared");
        host.Pointer.Tap(tapArea);
        host.StepUntil(() => host.World.ActiveSceneName == "CityMap", LoadBudget, "the city map");
        host.Step(60);
        Assert.Equal(("CityMap", 1), (prefs.GetString("currentMap"), prefs.GetInt("CityMapReached")));

        var arch = host.World.Find("ParkGateButton")!;
        BringIntoView(host, arch);
        host.Pointer.Tap(arch);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", LoadBudget, "the park map again");
        Assert.Equal("ParkMap", prefs.GetString("currentMap"));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>The park's levels from its first open medallion along the paths each level opens.</summary>
    private static List<string> ParkOrder(GameWorld map)
    {
        var buttons = map.FindAll<loadLevelButton>(true).Where(b => b.prefKey != "").ToList();
        var paths = map.FindAll<PathBehaviour>(true);
        var first = buttons.First(b => b.GetComponent<Game.Visibility.FadeAndColliderSwitch>() is null && b.levelName != "FirstBird");
        var order = new List<string>();
        for (var level = first.levelName; level is not null && !order.Contains(level);)
        {
            order.Add(level);
            var key = LevelScenes.KeyOf(level);
            level = paths.FirstOrDefault(p => p.key == key && p.unlockLevelFader?.GetComponent<loadLevelButton>() is { prefKey.Length: > 0 })
                ?.unlockLevelFader!.GetComponent<loadLevelButton>()!.levelName;
        }
        return order;
    }

    /// <summary>Scrolls the map with the wheel until the object stands well inside the view.</summary>
    private static void BringIntoView(HeadlessHost host, SceneObject target)
    {
        var camera = host.World.MainCameraObject!;
        for (var i = 0; i < 60 && MathF.Abs(camera.Transform.Position.Y - target.Transform.Position.Y) > 8f; i++)
        {
            host.Pointer.Scroll(target.Transform.Position.Y > camera.Transform.Position.Y ? 1f : -1f);
            host.Step(2);
        }
        host.Step(40);
        Assert.True(MathF.Abs(camera.Transform.Position.Y - target.Transform.Position.Y) < 11f, $"'{target.Path}' at y {target.Transform.Position.Y} is not in view of the camera at {camera.Transform.Position.Y}");
    }

    private static void SolveAndContinue(HeadlessHost host, string level)
    {
        host.Step(30);
        foreach (var gesture in LevelSolution.Load(LevelScenes.SolutionPath(level)).Gestures) gesture.PlayOn(host);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => completion.levelCompleted, 300, $"'{level}' to complete");
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled, 200, $"the continue button of '{level}'");
        host.Pointer.Tap(continueButton);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", LoadBudget, $"the park map after '{level}'");
        host.Step();
    }
}
