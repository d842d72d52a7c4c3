using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// Where an object is written in a scene file decides nothing: every level, and the park map's reveal of
/// the path a level opened, play the same with the scene's root objects built in reverse order.
/// </summary>
public class ObjectOrderTests
{
    private const int SettleBudget = 300;
    private const int LoadBudget = 90;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_solves_alike_with_its_root_objects_reversed(string scene)
    {
        var written = SolveFrame(scene, reversed: false);
        var reversed = SolveFrame(scene, reversed: true);
        // Ticks still run in creation order, so each object that reads another's value this frame may see
        // it a frame later: in Equinox the items read the bridge and the progress sum reads the items.
        Assert.InRange(reversed, written - 2, written + 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_park_map_reveals_the_path_of_a_solved_level_in_either_order_of_its_root_objects(bool reversed)
    {
        var content = LevelScenes.Content();
        content.Scenes.ReverseRoots = reversed;
        var host = content.NewHeadlessHost();
        host.LoadScene("Bloom");
        host.Step(30);
        foreach (var gesture in Solution("Bloom").Gestures) gesture.PlayOn(host);
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled, SettleBudget, "the continue button of 'Bloom'");
        host.Pointer.Tap(continueButton);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", LoadBudget, "the park map");
        host.Step();
        // The next medallion waits for the path: it fades in only after the dots have begun to light.
        var tides = host.World.Find("TidesButton")!;
        Assert.Equal(0f, tides.FindChild("Waiting")!.GetComponent<SpriteRenderer>()!.Material.Color.A);

        var dots = host.World.Find("BloomPath")!.GetComponent<FadeSequence>()!.fadeObjects.Select(o => o.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(11, dots.Count);
        host.StepUntil(() => dots[0].Color.A == 1f, LoadBudget, "the path's first dot");
        Assert.Equal(0f, dots[^1].Color.A);
        host.StepUntil(() => dots[^1].Color.A == 1f, LoadBudget, "the path's last dot");
        host.StepUntil(() => tides.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the next level's medallion to open");
        Assert.Equal(1f, tides.FindChild("Waiting")!.GetComponent<SpriteRenderer>()!.Material.Color.A);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>The frame in which the level completes after its recorded solution.</summary>
    private static int SolveFrame(string scene, bool reversed)
    {
        var content = LevelScenes.Content();
        content.Scenes.ReverseRoots = reversed;
        var host = content.NewHeadlessHost();
        host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        host.LoadScene(scene);
        host.Step(30);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        foreach (var gesture in Solution(scene).Gestures) gesture.PlayOn(host);
        host.StepUntil(() => completion.levelCompleted, SettleBudget, $"'{scene}' to complete{(reversed ? " with its roots reversed" : "")}");
        Assert.Equal(1, host.Preferences.GetInt(completion.progressKeyName));
        Assert.False(completion.fadeScript?.isActive ?? true);
        Assert.Empty(host.Log.Errors);
        return host.Frames;
    }

    private static LevelSolution Solution(string scene) => LevelSolution.Load(LevelScenes.SolutionPath(scene), $"Solutions/{scene}.yaml");
}
