using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// A short play recorded (mouse turns and key presses on Tides, from a start state with a stored
/// setting) and replayed in a fresh world from the file alone reaches the same state frame for frame;
/// a file changed in one frame diverges there, named by its line.
/// </summary>
public sealed class RecordReplayTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("record-replay");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Record()
    {
        var path = Path.Combine(_folder.FullName, "tides.recording");
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt(Game.Core.PrefKeys.SoundEnabled, 1);
        host.Preferences.SetString("note", "tab\there");
        host.Platform.SystemLanguage = "ru-RU";
        using (var writer = new RecordingWriter(path, "Tides", host.Platform.SystemLanguage, host.Platform.Today, host.Preferences.Snapshot()))
        {
            host.World.Screen.Width = 540;
            host.World.Screen.Height = 960;
            host.Stepped += (input, step) => writer.Write(input, step, host.World.Screen.Width, host.World.Screen.Height, WorldDigest.Of(host.World));
            host.LoadScene("Tides");
            host.Step(10);
            // The moon by keys, the sea by the hand.
            var moon = host.World.Find("MoonStack")!.GetComponent<Collider2D>();
            for (var tabs = 0; tabs < 20 && host.World.Focus.Focused != moon; tabs++)
            {
                host.PressKey(GameKey.Tab);
                host.Step();
            }
            host.PressKey(GameKey.Right);
            host.Step(60);
            host.Pointer.PressAt(new System.Numerics.Vector2(0, -2.1f));
            host.Pointer.DragAlongArc(new System.Numerics.Vector2(0, -5.5f), -40, 20);
            host.Pointer.Release();
            host.Step(120);
            Assert.True(new LevelReadout(host.World).Solved);
        }
        return path;
    }

    private static (ReplayPlayer Player, HeadlessHost Host) Replayer(InputRecording recording)
    {
        var (preferences, platform) = ReplayPlayer.StartServices(recording);
        var host = LevelScenes.Content().NewHeadlessHost(preferences);
        host.Platform.SystemLanguage = platform.SystemLanguage;
        host.Platform.Today = platform.Today;
        host.LoadScene(recording.Scene);
        return (new ReplayPlayer(host.World, recording), host);
    }

    [Fact]
    public void A_replay_reaches_the_recorded_state_frame_for_frame()
    {
        var recording = RecordingReader.Load(Record());
        Assert.Equal("ru-RU", recording.SystemLanguage);
        Assert.Equal("tab\there", recording.Preferences["note"].String);

        var (player, host) = Replayer(recording);
        while (player.Step()) { }

        Assert.Null(player.Divergence);
        Assert.Equal(recording.Frames.Count, player.Played);
        Assert.True(new LevelReadout(host.World).Solved);
        Assert.Equal(1, host.Preferences.GetInt("TidesCompleted"));
        Assert.Equal(2, host.World.FindFirst<LevelMainProgress>()!.moves);
    }

    [Fact]
    public void A_replay_of_a_changed_frame_says_where_it_went_another_way()
    {
        var path = Record();
        var lines = File.ReadAllLines(path);
        var frames = Array.IndexOf(lines, "frames");
        // Frame 40 is inside the keyed turn, where the recorded pointer is not the one played, so its digest is changed.
        var target = frames + 40;
        var fields = lines[target].Split(' ');
        fields[8] = (Convert.ToUInt64(fields[8], 16) ^ 1UL).ToString("x16");
        lines[target] = string.Join(' ', fields);
        File.WriteAllLines(path, lines);

        var (player, _) = Replayer(RecordingReader.Load(path));
        while (player.Step()) { }

        Assert.Equal(40, player.Played);
        Assert.Equal($"{path} line {target + 1}: the replay went another way at frame 40 (scene 'Tides')", player.Divergence);
    }
}
