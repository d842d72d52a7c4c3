/*
 * Pins down the text format that LevelSolution.Parse accepts. One test reads a text holding each
 * kind of step and compares the resulting gestures in order; the other feeds broken texts and
 * checks that the error names the source and the fault. The second argument to Parse is only a
 * label here, and no solution file is opened.
 */
using System.Numerics;
using Content.Tests.Levels;

namespace Content.Tests;

/// <summary>A mistyped solution must be refused with its place, never half read.</summary>
public class SolutionFormatTests
{
    [Fact]
    public void Every_kind_of_step_is_read()
    {
        // Steps may be written in block or braces style. For a turn, 'around' becomes the
        // gesture's point, while -40 and 20 become its amount and frame count.
        var solution = LevelSolution.Parse(
            "gestures:\n  - press: [1, -2.5]\n  - { turn: -40, around: [0, 2], frames: 20 }\n  - release: true\n  - wait: 30\n", "test");
        Assert.Equal(
            [
                new SolutionGesture(GestureKind.Press, new Vector2(1, -2.5f)),
                new SolutionGesture(GestureKind.Turn, new Vector2(0, 2), -40, 20),
                new SolutionGesture(GestureKind.Release),
                new SolutionGesture(GestureKind.Wait, Frames: 30),
            ],
            solution.Gestures);
    }

    [Theory]
    [InlineData("gestures: []\n", "at least one step")]
    [InlineData("steps:\n  - release: true\n", "line 1): unknown key")]
    [InlineData("gestures:\n  - release: true\n  - prss: [0, 0]\n", "gesture 2 (line 3): a step has exactly one of")]
    [InlineData("gestures:\n  - { press: [0, 0], release: true }\n", "gesture 1 (line 2): a step has exactly one of")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2] }\n", "gesture 1 (line 2): a turn needs 'frames'")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2], frames: 0 }\n", "not a positive whole number")]
    [InlineData("gestures:\n  - { turn: 40, around: [0, 2], frames: 20, speed: 2 }\n", "'speed' does not belong to a turn step")]
    [InlineData("gestures:\n  - { press: [0] }\n", "a point is written [x, y]")]
    [InlineData("gestures:\n  - { press: [0, 1,5] }\n", "a point is written [x, y]")]
    [InlineData("gestures:\n  - { wait: 30, around: [0, 0] }\n", "'around' does not belong to a wait step")]
    [InlineData("gestures:\n  - release: yes\n", "write 'release: true'")]
    [InlineData("gestures:\n  - press: [0, \"a\"]\n", "'a' is not a number")]
    [InlineData("gestures: [", "not valid YAML")]
    public void A_broken_step_is_refused_naming_its_place(string text, string expected)
    {
        // Assert.Throws wants exactly FormatException, so a YAML library's own exception escaping
        // from the last row would fail here.
        var e = Assert.Throws<FormatException>(() => LevelSolution.Parse(text, "Solutions/Test.yaml"));
        Assert.StartsWith("Solutions/Test.yaml", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
