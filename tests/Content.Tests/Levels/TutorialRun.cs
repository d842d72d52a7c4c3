using Engine;
using Game.Core;
using Game.Puzzle;

namespace Content.Tests.Levels;

/// <summary>
/// The tutorial played by hand from its recording (tests/Content.Tests/Recordings/TutorialSwipe.yaml):
/// five drags of the line, each checked at its checkpoint, then the continue button to the first level,
/// whose recorded solution and continue button lead to the park map.
/// </summary>
public static class TutorialRun
{
    public static readonly string RecordingPath = Path.Combine(AppContext.BaseDirectory, "Recordings", "TutorialSwipe.yaml");

    /// <summary>Plays the recording in the running tutorial, calling back after each checked step with its progress.</summary>
    public static void PlayRecording(HeadlessHost host, Action<int>? afterStep = null)
    {
        var recording = LevelSolution.Load(RecordingPath, "tests/Content.Tests/Recordings/TutorialSwipe.yaml");
        var progress = host.World.MainCameraObject!.GetComponent<LevelMainProgress>()!;
        for (var i = 0; i < recording.Gestures.Count; i++)
        {
            recording.Gestures[i].PlayOn(host);
            foreach (var check in recording.Checkpoints)
            {
                if (check.AfterGesture != i || check.Progress is not { } expected) continue;
                Assert.True(MathF.Abs(progress.levelProgress - expected) < SolutionReplay.Tolerance, $"line {check.Line}: progress {progress.levelProgress}, expected {expected}");
                afterStep?.Invoke((int)expected);
            }
        }
    }

    /// <summary>From the tutorial's opening (the scene loading or loaded) through its steps, the first level and their continue buttons to the park map.</summary>
    public static void ToParkMap(HeadlessHost host, int budget)
    {
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.Tutorial, budget, "the tutorial");
        host.Step(2);
        PlayRecording(host);
        var button = host.World.Find("TutorialText/Continue")!;
        host.StepUntil(() => button.GetComponent<SpriteRenderer>()!.Color.A == 1f, 150, "the tutorial's continue button");
        host.Pointer.Tap(button);
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.FirstBird, budget, "the first level after the tutorial");
        host.Step(30);
        foreach (var gesture in LevelSolution.Load(LevelScenes.SolutionPath(SceneNames.FirstBird)).Gestures) gesture.PlayOn(host);
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled, 300, "the first level's continue button");
        host.Pointer.Tap(continueButton);
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.ParkMap, budget, "the park map after the first level");
    }
}
