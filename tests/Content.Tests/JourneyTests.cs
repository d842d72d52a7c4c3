using Content.Tests.Levels;
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The player's way through the shipped content, played through the headless host with the real loader and
/// hit testing: from the title into the park map, into the first level, its recorded solution, and back
/// through the continue button to the path it opened.
/// </summary>
public class JourneyTests
{
    /// <summary>Frames a scene change may take: the cover rises at 0.8 per second, about 38 frames.</summary>
    private const int LoadBudget = 90;

    /// <summary>Frames the solved flourish may take to bring in the continue button.</summary>
    private const int ContinueBudget = 120;

    [Fact]
    public void From_the_title_the_first_level_is_solved_and_its_path_reveals_itself_once_on_the_way_back()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Title");
        host.Step(30);
        var menu = host.World.Find("MenuController");
        Assert.NotNull(menu);

        host.Pointer.Tap(host.World.Find("StartButton")!);
        TutorialRun.ToParkMap(host, LoadBudget);
        host.Step(30);
        Assert.Same(menu, host.World.Find("MenuController"));
        Assert.All(Dots(host, "BloomPath"), dot => Assert.Equal(0f, dot.Color.A));
        Assert.Equal((1f, 0f), (Shown(host.World.Find("BloomButton/Waiting")!), Shown(host.World.Find("TidesButton/Waiting")!)));
        Assert.False(host.World.Find("TidesButton")!.GetComponent<Collider2D>()!.Enabled);

        host.Pointer.Tap(host.World.Find("BloomButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "Bloom", LoadBudget, "the first level after its button's tap");
        Assert.Same(menu, host.World.Find("MenuController"));
        SolveAndContinue(host);

        Assert.Same(menu, host.World.Find("MenuController"));
        var prefs = host.Preferences;
        Assert.Equal((1, 1, "BloomPath", "ParkMap"), (prefs.GetInt("BloomCompleted"), prefs.GetInt("ParkMapReached"), prefs.GetString("currentPath"), prefs.GetString("currentMap")));
        // The path took the reveal and cleared the announcement, so that it plays only once.
        Assert.Equal(0, prefs.GetInt("changePathBool"));
        Assert.True(host.World.Find("BloomPath")!.GetComponent<FadeSequence>()!.sequence);
        var bloomButton = host.World.Find("BloomButton")!.GetComponent<loadLevelButton>()!;
        Assert.True(bloomButton.endState!.ActiveSelf && !bloomButton.startState!.ActiveSelf, "the first medallion does not show its solved look");

        // The dots light one after another: the first is fully lit while the last is still dark.
        var dots = Dots(host, "BloomPath");
        host.StepUntil(() => dots[0].Color.A == 1f, LoadBudget, "the path's first dot");
        Assert.Equal(0f, dots[^1].Color.A);
        host.StepUntil(() => dots[^1].Color.A == 1f, LoadBudget, "the path's last dot");
        var tides = host.World.Find("TidesButton")!;
        host.StepUntil(() => tides.GetComponent<Collider2D>()!.Enabled && Shown(host.World.Find("TidesButton/Waiting")!) == 1f, LoadBudget, "the next level's button to open");

        // Coming back through the same continue button again shows the path whole at once.
        host.Pointer.Tap(host.World.Find("BloomButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "Bloom", LoadBudget, "the first level a second time");
        SolveAndContinue(host);
        Assert.False(host.World.Find("BloomPath")!.GetComponent<FadeSequence>()!.sequence);
        host.Step(2);
        Assert.All(Dots(host, "BloomPath"), dot => Assert.Equal(1f, dot.Color.A));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Plays the level's recorded solution, waits for its continue button and taps it back to the map.</summary>
    private static void SolveAndContinue(HeadlessHost host)
    {
        var scene = host.World.ActiveSceneName;
        var solution = LevelSolution.Load(LevelScenes.SolutionPath(scene));
        host.Step(30);
        foreach (var gesture in solution.Gestures) gesture.PlayOn(host);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => completion.levelCompleted, ContinueBudget, $"'{scene}' to complete");
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        Assert.Equal(0f, Shown(continueButton));
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled && Shown(continueButton) == 1f, ContinueBudget, $"the continue button of '{scene}'");
        host.Pointer.Tap(continueButton);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", LoadBudget, $"the park map after the continue button of '{scene}'");
        host.Step();
    }

    /// <summary>How opaque an object's sprite is drawn: its colour's alpha times its material's.</summary>
    private static float Shown(SceneObject o)
    {
        var sprite = o.GetComponent<SpriteRenderer>()!;
        return sprite.Color.A * sprite.Material.Color.A;
    }

    private static SpriteRenderer[] Dots(HeadlessHost host, string path) =>
        [.. host.World.Find(path)!.GetComponent<FadeSequence>()!.fadeObjects.Select(o => o.GetComponent<SpriteRenderer>()!)];
}
