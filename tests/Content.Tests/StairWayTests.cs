/*
 * Drives the DownStairs scene in a headless host, in both of its directions. Each test starts with
 * Stair, which sets or omits the GlassesCompleted preference, loads the scene and hands back the
 * objects to inspect. The theories read the key, path and threshold straight from those objects;
 * the facts replay a whole solution and then check that the other direction's key was not written.
 */
using Content.Tests.Levels;
using Engine;
using Game.Map;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// The stair leads down, storing "DownStairsCompleted" and announcing "TrainPath", until the glasses are
/// found; then up, storing "UpStairsCompleted" and announcing "UniversityPath". Its magenta lever lowers
/// the goals asked from five to four where its arrow points the way: down at 0.5, up at 0 and 1.
/// </summary>
public class StairWayTests
{
    /// <summary>
    /// The door turn must stay last: the expect needs Door/Open at 0 with progress 4, and the turn
    /// after it supplies the fifth goal.
    /// </summary>
    private const string Up = """
        gestures:
          - press: [-4.25, -7.2]
          - { turn: -40, around: Step1, frames: 20 }
          - release: true
          - wait: 30
          - press: [-1.45, -4.2]
          - { turn: -40, around: Step2, frames: 20 }
          - release: true
          - wait: 30
          # Four goals with the arrow across the stair: five are asked.
          - expect: { goals: { Step4/Whole: 1, Door/Open: 0 }, progress: 4 }
          - press: [0, 5.2]
          - { turn: -40, around: Door, frames: 20 }
          - release: true
        solved:
          UpStairsCompleted: 1
        """;

    private static (HeadlessHost Host, levelComplitedIndication Detector, loadLevelButton Continue, CircularAnimation Lever) Stair(bool glasses)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        // Set before the load, so the scene starts with the glasses already found.
        if (glasses) host.Preferences.SetInt("GlassesCompleted", 1);
        host.LoadScene("DownStairs");
        host.Step(30);
        return (host, host.World.FindFirst<levelComplitedIndication>()!, host.World.Find("CompleteBox/Continue")!.GetComponent<loadLevelButton>()!,
            host.World.Find("Lever")!.GetComponent<CircularAnimation>()!);
    }

    [Theory]
    [InlineData(false, "DownStairsCompleted", "TrainPath")]
    [InlineData(true, "UpStairsCompleted", "UniversityPath")]
    public void The_glasses_decide_the_key_and_the_path(bool glasses, string key, string path)
    {
        var (_, detector, continueButton, _) = Stair(glasses);
        Assert.Equal(key, detector.progressKeyName);
        Assert.Equal(path, continueButton.pathName);
        Assert.Equal(5, detector.progressTreshold);
    }

    /// <summary>
    /// The same lever value gives opposite results by direction: 0.5 asks four without the glasses
    /// and five with them, while 0 does the reverse.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 4)]
    [InlineData(false, 0f, 5)]
    [InlineData(false, 0.75f, 5)]
    [InlineData(true, 0f, 4)]
    [InlineData(true, 1f, 4)]
    [InlineData(true, 0.5f, 5)]
    public void The_lever_lowers_the_goals_only_where_it_points_the_way(bool glasses, float lever, int threshold)
    {
        var (host, detector, _, arrow) = Stair(glasses);
        // The lever is placed directly instead of dragged, so one frame has to run before the
        // threshold reflects it.
        arrow.animationProgress = lever;
        host.Step();
        Assert.Equal(threshold, detector.progressTreshold);
    }

    [Fact]
    public void With_the_glasses_found_the_whole_stair_and_the_door_lead_up_and_leave_the_way_down_unstored()
    {
        var (host, _, continueButton, _) = Stair(glasses: true);
        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Parse(Up, "the way up"));
        // HasKey is used because reading the value could not tell a missing key from a stored
        // zero.
        Assert.False(host.Preferences.HasKey("DownStairsCompleted"));
        Assert.Equal("UniversityPath", continueButton.pathName);
    }

    [Fact]
    public void The_way_down_is_recorded_with_the_lever_pointing_down_and_leaves_the_way_up_unstored()
    {
        var (host, _, continueButton, _) = Stair(glasses: false);
        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Load(LevelScenes.SolutionPath("DownStairs"), "DownStairs"));
        Assert.False(host.Preferences.HasKey("UpStairsCompleted"));
        Assert.Equal("TrainPath", continueButton.pathName);
    }
}
