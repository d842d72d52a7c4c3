using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// Cairn's goal stones, each at rest in its place, stand on one another: every stone's drawn picture
/// overlaps the one below by its outline's margin (0.15 to 0.45 units), so their outlines touch with no
/// gap and neither sinks into the other. The dashed places fade with the dials once the cairn stands.
/// </summary>
public class CairnStonesTests
{
    [Fact]
    public void The_goal_stones_rest_one_on_another_and_their_places_fade_once_solved()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Cairn");
        host.Step(2);
        var goals = host.World.FindAll<swipeObjectAnimation>().Where(s => s.isGoal).ToList();
        Assert.Equal(3, goals.Count);
        foreach (var goal in goals) goal.animationProgress = 0.5f;
        host.Step();
        var stones = goals.Select(g => g.SceneObject.GetComponent<SpriteRenderer>()!)
            .OrderBy(s => s.Transform.Position.Y).ToList();
        for (var i = 1; i < stones.Count; i++)
        {
            var below = stones[i - 1].Transform.Position.Y + stones[i - 1].DrawnSize.Y / 2f;
            var bottom = stones[i].Transform.Position.Y - stones[i].DrawnSize.Y / 2f;
            Assert.InRange(below - bottom, 0.15f, 0.45f);
            Assert.Equal(stones[0].Transform.Position.X, stones[i].Transform.Position.X, 3);
        }

        var places = host.World.Find("Controls/Places")!.GetComponent<SpriteRenderer>()!;
        Assert.True(places.DrawColor.A > 0.5f, $"the stones' places should show before the cairn stands (alpha {places.DrawColor.A})");
        var solution = LevelSolution.Parse(File.ReadAllText(LevelScenes.SolutionPath("Cairn")), "Cairn.yaml");
        var solving = LevelScenes.Content().NewHeadlessHost();
        solving.LoadScene("Cairn");
        solving.Step(2);
        foreach (var gesture in solution.Gestures) gesture.PlayOn(solving);
        var completion = solving.World.FindFirst<levelComplitedIndication>()!;
        solving.StepUntil(() => completion.levelCompleted, 300, "Cairn to be solved");
        var solvedPlaces = solving.World.Find("Controls/Places")!.GetComponent<SpriteRenderer>()!;
        solving.StepUntil(() => solvedPlaces.DrawColor.A == 0f, 120, "the stones' places to fade");
        Assert.Empty(solving.Log.Errors);
    }
}
