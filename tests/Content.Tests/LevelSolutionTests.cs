using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// Every level ships with a recorded solution that is replayed through the headless host and the real
/// hit testing: a level that its solution no longer solves, or a level without one, fails.
/// </summary>
public class LevelSolutionTests
{
    /// <summary>Frames a level is left alone first: long enough for anything that would complete by itself.</summary>
    private const int IdleFrames = 90;

    /// <summary>Frames the last gesture may take to settle into the completion.</summary>
    private const int SettleBudget = 300;

    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Fact]
    public void The_shipped_content_has_at_least_three_levels() => Assert.True(Levels().Count >= 3, $"levels found: {string.Join(", ", Levels())}");

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_completes_the_level_and_stores_its_key(string scene)
    {
        var path = LevelScenes.SolutionPath(scene);
        Assert.True(File.Exists(path), $"Level '{scene}' has no recorded solution: add tests/Content.Tests/Solutions/{scene}.yaml.");
        var solution = LevelSolution.Parse(File.ReadAllText(path), $"Solutions/{scene}.yaml");
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        host.LoadScene(scene);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        Assert.Equal(scene + "Completed", completion.progressKeyName);

        host.Step(IdleFrames);
        Assert.False(completion.levelCompleted, $"'{scene}' is solved before anyone touches it.");
        Assert.False(host.Preferences.HasKey(completion.progressKeyName));

        foreach (var gesture in solution.Gestures) gesture.PlayOn(host);
        host.StepUntil(() => completion.levelCompleted, SettleBudget, $"'{scene}' to complete after its solution ({string.Join("; ", solution.Gestures)})");

        Assert.Equal(1, host.Preferences.GetInt(completion.progressKeyName));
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
        }, SettleBudget, $"the bloom pulse of '{scene}' to end");
        Assert.True(lowest <= completion.bloomMax, $"the bloom of '{scene}' only reached {lowest}");
        Assert.Equal(completion.bloomTreshold, bloom.Threshold);
    }
}
