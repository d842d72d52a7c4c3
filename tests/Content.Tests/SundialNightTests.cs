using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// Sundial counts as its day until the day is stored, then as its night: the night asks one goal fewer
/// at midnight, not at noon, and stores its own key, leaving the day's as it was.
/// </summary>
public class SundialNightTests
{
    private const string Night = """
        gestures:
          - press: [4.6, -12.0]
          - { turn: -90, around: HourControl, frames: 24 }
          - release: true
          - wait: 30
          - expect: { progress: 0 }
          - press: [-4.6, -12.0]
          - { turn: 40, around: ShadeStack, frames: 20 }
          - release: true
        solved:
          SundialNightCompleted: 1
          SundialCompleted: 2
        """;

    [Fact]
    public void Once_the_day_is_stored_the_scene_is_the_night_and_midnight_asks_for_one_goal()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt("SundialCompleted", 2);
        host.LoadScene("Sundial");
        host.Step(30);
        var detector = host.World.FindFirst<levelComplitedIndication>()!;
        Assert.Equal("SundialNightCompleted", detector.progressKeyName);
        Assert.Equal(2, detector.progressTreshold);
        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Parse(Night, "the night"));
        Assert.Equal(1, detector.progressTreshold);
    }

    [Fact]
    public void By_day_the_hand_at_midnight_lowers_nothing()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Sundial");
        host.Step(30);
        var detector = host.World.FindFirst<levelComplitedIndication>()!;
        Assert.Equal("SundialCompleted", detector.progressKeyName);
        host.Pointer.PressAt(new System.Numerics.Vector2(4.6f, -12f));
        host.Pointer.DragAlongArc(new System.Numerics.Vector2(4.6f, -10.2f), -90f, 24);
        host.Step();
        host.Pointer.Release();
        host.Step(40);
        Assert.Equal(2, detector.progressTreshold);
        Assert.False(detector.levelCompleted);
    }
}
