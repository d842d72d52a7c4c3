/*
 * Starts the built program through AppProcess and judges it by its exit code, its output and the
 * files it leaves. A windowed run writes a recording, which a headless run then replays, first as
 * recorded and then with one frame altered. Other tests hand it recordings written by hand, or
 * look for traces of the developer switches.
 */
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>
/// The program's recording and developer options, run as a player or CI runs them: a windowed run
/// recorded and replayed headless, a changed recording, a broken one, and the two developer switches
/// leaving nothing behind.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RecordReplayCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("record-command");

    public void Dispose() => _folder.Delete(recursive: true);

    private string InFolder(string name) => Path.Combine(_folder.FullName, name);

    [WindowFact]
    public void A_recorded_window_run_replays_headless_to_the_same_state_and_a_changed_frame_is_named()
    {
        var recording = InFolder("run.rec");
        var (code, output) = AppProcess.Run("--scene", "Tides", "--frames", "30", "--window", "540x960", "--data-dir", InFolder("data"), "--record", recording);
        Assert.True(code == 0, $"exit {code}: {output}");

        (code, output) = AppProcess.Run("--replay", recording, "--headless");
        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Contains($"Replayed all 30 frames of {recording}: every frame reached its recorded state.", output);

        var lines = File.ReadAllLines(recording);
        // Frame lines start right after the "frames" line, so adding 10 to its index lands on
        // frame 10.
        var tenth = Array.IndexOf(lines, "frames") + 10;
        var fields = lines[tenth].Split(' ');
        // The ninth field is the state recorded for the frame, as 16 hex digits. Flipping its
        // lowest bit (a final a becomes b) changes the expected state but leaves the frame's other
        // fields alone, so the replay must differ exactly here.
        fields[8] = (Convert.ToUInt64(fields[8], 16) ^ 1UL).ToString("x16");
        lines[tenth] = string.Join(' ', fields);
        File.WriteAllLines(recording, lines);
        (code, output) = AppProcess.Run("--replay", recording, "--headless");
        Assert.Equal(1, code);
        // The array index counts from 0 and the message counts lines from 1, hence the added 1.
        Assert.Contains($"{recording} line {tenth + 1}: the replay went another way at frame 10 (scene 'Tides').", output);
    }

    [WindowFact]
    public void A_broken_recording_is_refused_naming_its_line()
    {
        var recording = InFolder("broken.rec");
        File.WriteAllText(recording, "picture-turns-recording 1\nscene\tNowhere\nlanguage\ten\ntoday\t2026-06-01\nframes\n");
        var (code, output) = AppProcess.Run("--replay", recording, "--headless");
        Assert.Equal(1, code);
        Assert.Contains($"{recording} line 2: the recording starts in the scene 'Nowhere', which this game does not have.", output);

        File.WriteAllText(recording, "picture-turns-recording 1\nscene\tTides\nlanguage\ten\ntoday\t2026-06-01\nframes\n0.5 1 1 0 0 99 0 0 0000000000000000\n");
        (code, output) = AppProcess.Run("--replay", recording, "--headless");
        Assert.Equal(1, code);
        Assert.Contains($"{recording} line 6: the flags hold unknown bits (99).", output);
    }

    [WindowFact]
    public void The_developer_switches_store_nothing_and_leave_no_folder_behind()
    {
        var data = InFolder("data");
        var (code, output) = AppProcess.Run("--scene", "ParkMap", "--frames", "5", "--window", "540x960", "--data-dir", data, "--unlock-all");
        Assert.True(code == 0, $"exit {code}: {output}");
        var stored = Directory.GetFiles(data).Select(File.ReadAllText).ToList();
        // The switches affect the running game, so neither key may reach the files in the data
        // folder.
        Assert.DoesNotContain(stored, text => text.Contains("levelsUnlocked", StringComparison.Ordinal) || text.Contains("CityMapReached", StringComparison.Ordinal));

        // A temporary folder of the run's own, so that other runs' throw-away folders do not count.
        var temporary = Directory.CreateDirectory(InFolder("tmp")).FullName;
        (code, output) = AppProcess.Run(new Dictionary<string, string> { ["TMPDIR"] = temporary }, "--scene", "ParkMap", "--frames", "5", "--window", "540x960", "--complete-all");
        Assert.True(code == 0, $"exit {code}: {output}");
        // On Unix .NET takes its temporary folder from TMPDIR. This run has no --data-dir, so a
        // throw-away data folder it failed to remove would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(temporary));
    }
}
