using PrefsSaveLoop;

namespace Engine.Tests.Preferences;

public class SaveKillTests
{
    /// <summary>Pauses before the kill, in milliseconds after the child's first save; they spread the kills over different moments of the write, rename and backup steps.</summary>
    private static readonly int[] KillPauses = [0, 1, 1, 2, 2, 3, 3, 5, 5, 8, 8, 13, 13, 21, 21, 34];

    [Fact]
    public void A_kill_during_repeated_saves_never_leaves_an_unreadable_file()
    {
        using var folder = new TempFolder();
        using (var early = SaveLoopProcess.Start(null, "loop", folder.Path)) early.Kill();
        var last = File.Exists(folder.Main) ? AssertOneCompleteSave(folder.Main) : 0;

        foreach (var pause in KillPauses)
        {
            using var child = SaveLoopProcess.Start(null, "loop", folder.Path);
            Assert.Equal("ready", child.ReadLine());
            Thread.Sleep(pause);
            child.Kill();

            var saved = AssertOneCompleteSave(folder.Main);
            Assert.True(saved > last, $"after a {pause} ms pause the file holds save {saved}, not newer than {last}");
            // A kill between the backup step and the rename leaves the backup equal to the main file.
            if (File.Exists(folder.Backup)) Assert.True(AssertOneCompleteSave(folder.Backup) <= saved);
            last = saved;
        }
        Assert.Empty(folder.DamagedCopies());
    }

    [Theory]
    [InlineData("/srv/xdg data", "/srv/xdg data/PictureTurns")]
    [InlineData("relative/data", "~/.local/share/PictureTurns")]
    [InlineData("", "~/.local/share/PictureTurns")]
    [InlineData(null, "~/.local/share/PictureTurns")]
    public void The_data_folder_follows_XDG_DATA_HOME_only_when_it_is_absolute(string? xdgDataHome, string expected)
    {
        using var home = new TempFolder();
        using var child = SaveLoopProcess.Start(info =>
        {
            info.Environment["HOME"] = home.Path;
            if (xdgDataHome is null) info.Environment.Remove("XDG_DATA_HOME");
            else info.Environment["XDG_DATA_HOME"] = xdgDataHome;
        }, "folder");
        Assert.Equal(expected.Replace("~", home.Path), child.ReadLine());
    }

    /// <summary>Asserts the file reads without a single problem and holds one whole save; returns its number.</summary>
    private static int AssertOneCompleteSave(string path)
    {
        var content = PreferenceFileFormat.Read(File.ReadAllBytes(path));
        Assert.True(content.IsIntact, $"{path}: {content.UnreadableReason} {string.Join("; ", content.Problems)}");
        var n = content.Entries[SaveLoopContent.CounterKey].Int;
        Assert.Equal(n * 0.5f, content.Entries[SaveLoopContent.HalfKey].Float);
        Assert.Equal(SaveLoopContent.Payload(n), content.Entries[SaveLoopContent.PayloadKey].String);
        Assert.Equal(3, content.Entries.Count);
        return n;
    }
}
