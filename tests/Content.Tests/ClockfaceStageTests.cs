using Content.Tests.Levels;
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// Clockface: the hands count as a goal from the first time they reach the dial's second quarter, and
/// stay counted; until then the ghosts fade with the hands' nearness to twelve, and then they stay as
/// they were; the hands are gilded once every numeral is in place.
/// </summary>
public class ClockfaceStageTests
{
    [Fact]
    public void The_hands_join_the_goals_once_the_ghosts_fade_with_them_and_the_hands_gild_at_the_end()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Clockface");
        host.Step(30);
        var sum = host.World.MainCameraObject!.GetComponent<LevelMainProgress>()!;
        var hands = host.World.Find("Yellow")!;
        var ghost = host.World.Find("GhostA")!.GetComponent<AlphaControl>()!;
        Assert.Equal(3, sum.progressObjects.Count);
        Assert.Equal(1f, ghost.relativeAlpha);
        Assert.Equal("Yellow", hands.GetComponent<CircularAnimation>()!.clipName);

        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Load(LevelScenes.SolutionPath("Clockface"), "Clockface"));
        Assert.Equal(4, sum.progressObjects.Count);
        Assert.Contains(hands, sum.progressObjects);
        Assert.InRange(ghost.relativeAlpha, 0f, 0.2f);
        Assert.Equal("YellowFinal", hands.GetComponent<CircularAnimation>()!.clipName);
    }
}
