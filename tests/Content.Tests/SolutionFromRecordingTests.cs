using Content.Tests.Levels;
using Engine;
using Game.Puzzle;
using SolutionFromRecording;

namespace Content.Tests;

/// <summary>
/// A recorded play becomes a recorded solution: each level's own solution is played and recorded, the
/// recording converted, and the converted solution must solve the level again from a fresh start,
/// passing the progress checkpoints the converter wrote.
/// </summary>
public sealed class SolutionFromRecordingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solution-from-recording");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(KeyboardSolveTests.Solutions), MemberType = typeof(KeyboardSolveTests))]
    public void A_recording_of_the_solution_converts_to_a_solution_that_solves_the_level(string scene)
    {
        var path = Path.Combine(_folder.FullName, scene + ".rec");
        var content = LevelScenes.Content();
        var player = content.NewHeadlessHost();
        using (var writer = new RecordingWriter(path, scene, player.Platform.SystemLanguage, player.Platform.Today, player.Preferences.Snapshot()))
        {
            player.Stepped += (input, step) => writer.Write(input, step, player.World.Screen.Width, player.World.Screen.Height, WorldDigest.Of(player.World));
            player.LoadScene(scene);
            player.Step(10);
            new SolutionReplay(player, new LevelReadout(player.World)).Play(LevelSolution.Load(LevelScenes.SolutionPath(scene)));
            player.Step(30);
        }

        var recording = RecordingReader.Load(path);
        var (preferences, _) = ReplayPlayer.StartServices(recording);
        var converter = content.NewHeadlessHost(preferences);
        converter.LoadScene(scene);
        var text = RecordingToSolution.Convert(recording, converter.World);

        Assert.Contains($"solved:\n  {LevelScenes.KeyOf(scene)}: 1\n", text);
        var again = content.NewHeadlessHost();
        again.LoadScene(scene);
        new SolutionReplay(again, new LevelReadout(again.World)).Play(LevelSolution.Parse(text, $"converted {scene}"));
    }
}
