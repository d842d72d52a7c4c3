/*
 * Checks LevelSolution.Parse from both sides, using YAML text held in the tests, with no scene or
 * host involved. One test reads a document that uses each step kind and compares gestures,
 * checkpoints and solved keys with their line numbers. The other feeds in one broken document at a
 * time and checks that the exception names the source and the fault. Line numbers count from 1 at
 * the top of the text, so adding or moving a line in a sample shifts the expected values.
 */
using System.Numerics;
using Engine;

namespace Content.Tests;

/// <summary>A mistyped solution must be refused with its place, never half read.</summary>
public class SolutionFormatTests
{
    /// <summary>
    /// Gestures and checkpoints share one list in the text but are parsed into two, so each is
    /// checked separately, along with the line it came from.
    /// </summary>
    [Fact]
    public void Every_kind_of_step_checkpoint_and_solved_key_is_read()
    {
        var solution = LevelSolution.Parse(
            "gestures:\n  - expect: { progress: 0 }\n  - press: [1, -2.5]\n  - { turn: -40, around: [0, 2], frames: 20 }\n  - { turn: 90, around: Controls/Dial, frames: 30 }\n"
            + "  - release: true\n  - expect: { goals: { Sun: 1, Picture/Moon: 0.5 }, progress: 1.5 }\n  - wait: 30\n  - { drag: [3, -1], frames: 12 }\nsolved:\n  LevelCompleted: 1\n  MapStartPoint: 5.5\n", "test");
        Assert.Equal(
            [
                new SolutionGesture(GestureKind.Press, new Vector2(1, -2.5f), Line: 3),
                new SolutionGesture(GestureKind.Turn, new Vector2(0, 2), -40, 20, Line: 4),
                new SolutionGesture(GestureKind.Turn, Degrees: 90, Frames: 30, PivotObject: "Controls/Dial", Line: 5),
                new SolutionGesture(GestureKind.Release, Line: 6),
                new SolutionGesture(GestureKind.Wait, Frames: 30, Line: 8),
                new SolutionGesture(GestureKind.Drag, new Vector2(3, -1), Frames: 12, Line: 9),
            ],
            solution.Gestures);
        // AfterGesture counts the gestures ahead of a checkpoint: 0 for the one before the press,
        // 4 for the one after press, two turns and release.
        Assert.Equal([0, 4], solution.Checkpoints.Select(c => c.AfterGesture));
        Assert.Equal([2, 7], solution.Checkpoints.Select(c => c.Line));
        Assert.Equal([new ExpectedGoal("Sun", 1f), new ExpectedGoal("Picture/Moon", 0.5f)], solution.Checkpoints[1].Goals);
        // A missing progress becomes -1, so it cannot pass for the expected 0.
        Assert.Equal([0f, 1.5f], solution.Checkpoints.Select(c => c.Progress ?? -1f));
        // Solved values are kept as text, so 5.5 is compared as "5.5".
        Assert.Equal([new ExpectedKey("LevelCompleted", "1", 11), new ExpectedKey("MapStartPoint", "5.5", 12)], solution.SolvedKeys);
    }

    [Theory]
    [InlineData("gestures: []\n", "at least one step")]
    [InlineData("gestures:\n  - expect: { progress: 0 }\n", "at least one step besides checkpoints")]
    [InlineData("steps:\n  - release: true\n", "line 1): unknown key")]
    [InlineData("gestures:\n  - release: true\n  - prss: [0, 0]\n", "gesture 2 (line 3): a step has exactly one of")]
    [InlineData("gestures:\n  - { press: [0, 0], release: true }\n", "gesture 1 (line 2): a step has exactly one of")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2] }\n", "gesture 1 (line 2): a turn needs 'frames'")]
    [InlineData("gestures:\n  - { turn: 40, frames: 20 }\n", "gesture 1 (line 2): a turn needs 'around'")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2], frames: 0 }\n", "not a positive whole number")]
    [InlineData("gestures:\n  - { drag: [2, 0] }\n", "gesture 1 (line 2): a drag needs 'frames'")]
    [InlineData("gestures:\n  - { drag: [2, 0], frames: 5, around: [0, 0] }\n", "'around' does not belong to a drag step")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2], frames: 20, speed: 2 }\n", "'speed' does not belong to a turn step")]
    [InlineData("gestures:\n  - { press: [0] }\n", "a point is written [x, y]")]
    [InlineData("gestures:\n  - { press: [0, 1,5] }\n", "a point is written [x, y]")]
    [InlineData("gestures:\n  - { wait: 30, around: [0, 0] }\n", "'around' does not belong to a wait step")]
    [InlineData("gestures:\n  - release: yes\n", "write 'release: true'")]
    [InlineData("gestures:\n  - press: [0, \"a\"]\n", "'a' is not a number")]
    [InlineData("gestures:\n  - release: true\n  - { expect: { progress: 1 }, wait: 2 }\n", "checkpoint after gesture 1 (line 3): a checkpoint step holds only 'expect'")]
    [InlineData("gestures:\n  - release: true\n  - expect: { progres: 1 }\n", "checkpoint after gesture 1 (line 3): 'progres' is not one of progress, goals")]
    [InlineData("gestures:\n  - release: true\n  - expect: { goals: [Sun] }\n", "'goals' maps object paths to goal values")]
    [InlineData("gestures:\n  - release: true\n  - expect: { goals: { Sun: full } }\n", "'full' is not a number")]
    [InlineData("gestures:\n  - release: true\n  - expect: 1\n", "write expect: { progress: n, goals: { ObjectPath: n } }")]
    [InlineData("gestures:\n  - release: true\nsolved: []\n", "solved (line 3): 'solved' maps preference keys")]
    [InlineData("gestures:\n  - release: true\nsolved:\n  Key: [1]\n", "the value of 'Key' is a single number or text")]
    [InlineData("gestures: [", "not valid YAML")]
    public void A_broken_step_is_refused_naming_its_place(string text, string expected)
    {
        // Assert.Throws accepts exactly FormatException and no derived type, so even text that is
        // not valid YAML must surface as that exception.
        var e = Assert.Throws<FormatException>(() => LevelSolution.Parse(text, "Solutions/Test.yaml"));
        // The message must open with the name passed to Parse, so a reader can tell which solution
        // was refused.
        Assert.StartsWith("Solutions/Test.yaml", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
