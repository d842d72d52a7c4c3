using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// Every level ships with a recorded solution that is replayed through the headless host and the real
/// hit testing, checking its checkpoints on the way: a level that its solution no longer solves, a
/// checkpoint that no longer holds, or a level without a solution, fails naming the file and the line.
/// </summary>
public class LevelSolutionTests
{
    /// <summary>Frames a level is left alone first: long enough for anything that would complete by itself.</summary>
    private const int IdleFrames = 90;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Fact]
    public void The_shipped_content_has_at_least_three_levels() => Assert.True(Levels().Count >= 3, $"levels found: {string.Join(", ", Levels())}");

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_holds_at_its_checkpoints_and_completes_the_level(string scene)
    {
        var path = LevelScenes.SolutionPath(scene);
        Assert.True(File.Exists(path), $"Level '{scene}' has no recorded solution: add tests/Content.Tests/Solutions/{scene}.yaml.");
        var solution = LevelSolution.Load(path, $"tests/Content.Tests/Solutions/{scene}.yaml");
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt(Game.Core.PrefKeys.SoundEnabled, 1);
        host.LoadScene(scene);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        Assert.Equal(LevelScenes.KeyOf(scene), completion.progressKeyName);

        host.Step(IdleFrames);
        Assert.False(completion.levelCompleted, $"'{scene}' is solved before anyone touches it.");
        Assert.False(host.Preferences.HasKey(completion.progressKeyName));

        new SolutionReplay(host, new LevelReadout(host.World)).Play(solution);

        Assert.Contains(host.Audio.Starts, s => s.Clip == "gong");
        Assert.True(completion.completeBox?.GetComponent<Animator>()?.GetBool("play"), $"'{scene}' has no completion box animator that received 'play'.");
        Assert.False(completion.fadeScript?.isActive ?? false, $"'{scene}' does not lock its controls at the completion.");

        // The camera's bloom pulses down to its peak and back to rest.
        var bloom = host.World.MainCameraObject!.GetComponent<BloomEffect>();
        Assert.True(completion.bloom && bloom is not null, $"'{scene}' has no bloom pulse on its camera.");
        var lowest = bloom.Threshold;
        host.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, bloom.Threshold);
            return !completion.makeBloom;
        }, SolutionReplay.SettleBudget, $"the bloom pulse of '{scene}' to end");
        Assert.True(lowest <= completion.bloomMax, $"the bloom of '{scene}' only reached {lowest}");
        Assert.Equal(completion.bloomTreshold, bloom.Threshold);
    }

    /// <summary>Orrery's two quarter turns, with a check written after the first dial's or at the end that does not hold.</summary>
    [Theory]
    [InlineData("  - expect: { goals: { Frost: 1 } }\n", "", "line 6: after gesture 4: the goal value of 'Frost' is 0, expected 1")]
    [InlineData("  - expect: { progress: 2 }\n", "", "line 6: after gesture 4: the progress is 1, expected 2")]
    [InlineData("  - expect: { goals: { Planet: 1 } }\n", "", "line 6: after gesture 4: there is no object 'Planet'")]
    [InlineData("  - expect: { goals: { Controls: 1 } }\n", "", "line 6: after gesture 4: 'Controls' carries no goal value")]
    [InlineData("", "solved:\n  OrreryCompleted: 2\n", "line 10: once solved, the key 'OrreryCompleted' holds 1, expected 2")]
    [InlineData("", "solved:\n  OrreryDone: 1\n", "line 10: once solved, the key 'OrreryDone' is missing")]
    public void A_check_that_does_not_hold_fails_naming_the_file_and_its_line(string afterFirstDial, string atEnd, string expected)
    {
        var text = "gestures:\n  - press: [-3.6, -10.2]\n  - { turn: 90, around: EmberControl, frames: 30 }\n  - release: true\n  - wait: 40\n"
            + afterFirstDial
            + "  - press: [3.6, -10.2]\n  - { turn: -90, around: FrostControl, frames: 30 }\n  - release: true\n" + atEnd;
        var e = Assert.Throws<SolutionCheckFailed>(() => ReplayOnOrrery(LevelSolution.Parse(text, "Planted.yaml")));
        Assert.Equal($"Planted.yaml {expected}.", e.Message);
    }

    [Fact]
    public void A_solution_that_stops_short_fails_naming_its_last_gesture()
    {
        var half = LevelSolution.Parse("gestures:\n  - press: [-3.6, -10.2]\n  - { turn: 90, around: EmberControl, frames: 30 }\n  - release: true\n", "Short.yaml");
        var e = Assert.Throws<SolutionCheckFailed>(() => ReplayOnOrrery(half));
        Assert.Equal($"Short.yaml line 4: the level is not solved {SolutionReplay.SettleBudget} frames after the last gesture (progress 1).", e.Message);
    }

    private static void ReplayOnOrrery(LevelSolution solution)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Orrery");
        host.Step(5);
        new SolutionReplay(host, new LevelReadout(host.World)).Play(solution);
    }
}
