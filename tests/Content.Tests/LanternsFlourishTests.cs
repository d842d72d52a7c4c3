/*
 * Replays the recorded solution of Lanterns, lets the flourish play and compares where the visible
 * glows lie with where the goal lanterns lie.
 */
using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>Once Lanterns is solved, its flourish glows on the lanterns themselves, one glow on each, and nowhere else.</summary>
public class LanternsFlourishTests
{
    [Fact]
    public void The_solved_glow_stays_on_each_lantern_and_not_in_the_empty_middle()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Lanterns");
        host.Step(2);
        foreach (var gesture in LevelSolution.Parse(File.ReadAllText(LevelScenes.SolutionPath("Lanterns")), "Lanterns.yaml").Gestures)
            gesture.PlayOn(host);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => completion.levelCompleted, 300, "Lanterns to be solved");
        // Completion is only the start of the flourish; these frames give the glows time to fade
        // in before they are measured.
        host.Step(100);

        var lanterns = host.World.FindAll<swipeObjectAnimation>().Where(s => s.isGoal).Select(s => Flat(s.Transform.Position)).ToList();
        // Only sprites drawn with an alpha above 0.2 count, so a glow that is present but faded
        // out is ignored.
        var glows = host.World.Find("CompleteBox")!.GetComponentsInChildren<SpriteRenderer>()
            .Where(s => s.Sprite?.Path.EndsWith("HaloGlow.svg", StringComparison.Ordinal) == true && s.DrawColor.A > 0.2f)
            .Select(s => Flat(s.Transform.Position)).ToList();
        Assert.Equal(2, lanterns.Count);
        // Two glows in total and exactly one within 0.6 units of each lantern leave none over for
        // the middle.
        Assert.Equal(2, glows.Count);
        foreach (var lantern in lanterns)
            Assert.Single(glows, g => Vector2.Distance(g, lantern) < 0.6f);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Drops the depth, so that distances are measured in the picture plane alone.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
