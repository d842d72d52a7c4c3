/*
 * Plants a damaged, missing or unusual entry at the preference path, opens a FilePreferenceStore
 * on it, and checks the values, the log and the folder after the next save. Planting comes before
 * the constructor, because that is where the store loads the file or falls back to the backup.
 * Where something bad stood at the path, the tests look for it afterwards under a name with
 * .damaged-1 or among the damaged copies. A further store with a fresh log then shows whether the
 * recovered values were really saved.
 */
using System.Diagnostics;

namespace Engine.Tests.Preferences;

/// <summary>What the store does when the preference path holds something other than an intact file: progress is never lost.</summary>
public class PreferenceRecoveryTests
{
    /// <summary>
    /// Planted files continue after this line with one entry to a line, as type, key and value
    /// separated by tabs, and finish with a line reading "end". That last line is what tells a
    /// complete file from one cut short.
    /// </summary>
    private const string Header = "# PictureTurns preferences, format 1\n";

    [Fact]
    public void A_missing_file_is_restored_from_the_backup_and_the_backup_survives_later_saves()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Backup, Header + "int\tlevel\t3\nend\n");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        Assert.Equal(3, store.GetInt("level"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("restored from the backup " + folder.Backup));

        // Two rounds, so that saving over a main file this store has already written is covered as
        // well as its first save.
        foreach (var round in new[] { 1, 2 })
        {
            store.SetInt("round", round);
            store.Save();
        }
        Assert.Equal(3, PreferenceFileFormat.Read(File.ReadAllBytes(folder.Backup)).Entries["level"].Int);
        var reopened = new FilePreferenceStore(folder.Path, new RecordingLog());
        Assert.Equal((3, 2), (reopened.GetInt("level"), reopened.GetInt("round")));
    }

    /// <summary>
    /// Each row gives a label, the main file and the backup without their header, and whether z
    /// should come from the backup. In the first row main lacks "end", so its a = 1 and c = "three"
    /// win over the backup's 0 and "old", and only the lost z = 9 is filled in. In the last row
    /// main does close with "end": its bad line does not make it cut short, so z stays unset
    /// although the backup has it.
    /// </summary>
    public static TheoryData<string, string, string, bool> CutShortCases => new()
    {
        { "cut short, complete backup", "int\ta\t1\nstring\tc\tthree\n", "int\ta\t0\nstring\tc\told\nint\tz\t9\nend\n", true },
        { "cut inside a line, complete backup", "int\ta\t1\nstring\tc\tthree\nint\tz\t", "int\ta\t0\nint\tz\t9\nend\n", true },
        { "cut short, backup cut short too", "int\ta\t1\nstring\tc\tthree\n", "int\ta\t0\nint\tz\t9\n", false },
        { "a bad line but not cut short", "int\ta\t1\nstring\tc\tthree\n???\nend\n", "int\tz\t9\nend\n", false },
    };

    [Theory]
    [MemberData(nameof(CutShortCases))]
    public void A_cut_short_file_takes_the_keys_it_lost_from_a_complete_backup_and_is_kept_aside(string what, string main, string backup, bool filled)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Main, Header + main);
        File.WriteAllText(folder.Backup, Header + backup);
        var store = new FilePreferenceStore(folder.Path, new RecordingLog());
        // Comparing the tuples inside Assert.True lets the row's label appear as the failure
        // message.
        Assert.True((1, "three") == (store.GetInt("a"), store.GetString("c")), what);
        // -1 occurs in neither file, so it can only mean that z was not taken over.
        Assert.Equal(filled ? 9 : -1, store.GetInt("z", -1));

        store.SetInt("new", 1);
        store.Save();
        // Exactly one copy must exist and hold the main file's text as planted, in all four cases,
        // including the one that is damaged but not cut short.
        Assert.Equal(Header + main, File.ReadAllText(Assert.Single(folder.DamagedCopies())));
        Assert.Equal(filled ? 9 : -1, new FilePreferenceStore(folder.Path, new RecordingLog()).GetInt("z", -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_at_the_path_is_reported_once_uses_the_backup_and_is_moved_aside_at_the_first_save(bool withBackup)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Main);
        // A file inside lets the end of the test tell a folder that was moved whole from one that
        // was deleted or created anew.
        File.WriteAllText(Path.Combine(folder.Main, "inside.txt"), "kept");
        if (withBackup) File.WriteAllText(folder.Backup, Header + "int\tlevel\t3\nend\n");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        Assert.Single(log.Errors, e => e.Contains(folder.Main + " is a folder"));
        Assert.Equal(withBackup ? 3 : 0, store.GetInt("level"));

        store.SetInt("new", 1);
        store.Save();
        store.SetInt("new", 2);
        store.Save();
        // Without a filter this counts every error so far, so neither of the two saves may have
        // added one to the report made at opening.
        Assert.Single(log.Errors);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.Main + ".damaged-1", "inside.txt")));
        var reopened = new FilePreferenceStore(folder.Path, new RecordingLog());
        Assert.Equal((withBackup ? 3 : 0, 2), (reopened.GetInt("level"), reopened.GetInt("new")));
    }

    [Fact]
    public async Task A_named_pipe_at_the_path_is_never_opened_and_is_set_aside_at_the_first_save()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Backup, Header + "int\tlevel\t3\nend\n");
        // The pipe is made by the system's mkfifo command, so the test needs a Unix-like machine
        // with that command on its path.
        using (var mkfifo = Process.Start("mkfifo", [folder.Main])) mkfifo.WaitForExit();
        var log = new RecordingLog();
        // Opening the pipe would wait for a writer for ever; the guard only keeps a regression from hanging the run.
        var opening = Task.Run(() => new FilePreferenceStore(folder.Path, log));
        if (await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(30))) != opening)
        {
            // Opening the write end releases a constructor blocked on the read end, and closing it
            // at once gives that reader an end of file, so no thread stays stuck after the
            // failure.
            using (File.OpenWrite(folder.Main)) { }
            Assert.Fail("the store opened the named pipe at the preference path");
        }
        // The task has already finished here; awaiting it hands over the store or rethrows what
        // the constructor threw.
        var store = await opening;
        Assert.Contains(log.Errors, e => e.Contains(folder.Main) && e.Contains("named pipe"));
        Assert.Equal(3, store.GetInt("level"));

        store.SetInt("new", 1);
        store.Save();
        Assert.Equal(1, PreferenceFileFormat.Read(File.ReadAllBytes(folder.Main)).Entries["new"].Int);
        // File.Exists rules out folders but not pipes, so it also finds the pipe under its new
        // name.
        Assert.True(File.Exists(folder.Main + ".damaged-1"));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_copied_aside_is_moved_and_the_save_goes_ahead()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Backup, Header + "int\tlevel\t3\nend\n");
        // A file every read of which fails, even for the superuser the tests may run as.
        File.CreateSymbolicLink(folder.Main, "/proc/self/mem");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        Assert.Equal(3, store.GetInt("level"));
        store.SetInt("new", 1);
        store.Save();
        Assert.True(log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("could not be copied")), string.Join("\n", log.Entries));
        // The entry set aside is still a symbolic link to the same target, which shows that the
        // link itself was moved and its content was not copied.
        Assert.Equal("/proc/self/mem", new FileInfo(folder.Main + ".damaged-1").LinkTarget);
        var reopened = new FilePreferenceStore(folder.Path, new RecordingLog());
        Assert.Equal((3, 1), (reopened.GetInt("level"), reopened.GetInt("new")));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the store's parent folder would have to be, so every save
        // below it fails.
        var blocked = folder.File("a-file");
        File.WriteAllText(blocked, "not a folder");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(Path.Combine(blocked, "prefs"), log);
        foreach (var round in new[] { 1, 2, 3 })
        {
            store.SetInt("round", round);
            store.Save();
        }
        Assert.Single(log.Errors, e => e.Contains("Saving preferences"));
        // The listing covers the whole temporary folder, so any leftover beside the blocking file
        // would show up.
        Assert.Equal(["a-file"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal(3, store.GetInt("round"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_number_that_is_not_finite_is_refused_when_set_and_never_written(float value)
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        store.SetFloat("mapStartPoint", 2.5f);
        // The refused value must leave the 2.5 set just before it in place, and that is what the
        // reopened store has to return.
        store.SetFloat("mapStartPoint", value);
        store.Save();
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'mapStartPoint'"));
        Assert.Equal(2.5f, new FilePreferenceStore(folder.Path, new RecordingLog()).GetFloat("mapStartPoint"));
    }
}
