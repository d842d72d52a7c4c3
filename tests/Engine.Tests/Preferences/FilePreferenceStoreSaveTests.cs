/*
 * Checks when FilePreferenceStore touches the disk and what it leaves there: nothing without a
 * change, the previous file as a backup, and a fixed text layout. The tests look at the files
 * directly through TempFolder's paths, or open another store on the folder to see only what was
 * saved.
 */
namespace Engine.Tests.Preferences;

public class FilePreferenceStoreSaveTests
{
    [Fact]
    public void A_missing_folder_is_a_fresh_start_and_is_created_by_the_first_save()
    {
        using var folder = new TempFolder();
        // Two missing levels, so the save has to create the parent as well.
        var nested = Path.Combine(folder.Path, "a", "b");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(nested, log);
        Assert.False(store.HasKey("SoundEnabled"));
        store.SetInt("SoundEnabled", 1);
        store.Save();
        Assert.Empty(log.Entries);
        Assert.Equal(Path.Combine(nested, "preferences.txt"), store.FilePath);
        Assert.Equal(1, new FilePreferenceStore(nested, log).GetInt("SoundEnabled"));
    }

    [Fact]
    public void Saving_without_a_change_writes_nothing()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path, new RecordingLog());
        store.Save();
        Assert.False(File.Exists(folder.Main));
        store.SetInt("k", 1);
        store.Save();
        // Removing the file makes an idle save visible: if the next Save wrote anything, the file
        // would be back.
        File.Delete(folder.Main);
        store.Save();
        Assert.False(File.Exists(folder.Main));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path, new RecordingLog());
        store.SetInt("k", 1);
        store.Save();
        // The first save has no earlier file to keep, so a backup appears only from the second on.
        Assert.False(File.Exists(folder.Backup));
        var first = File.ReadAllBytes(folder.Main);
        store.SetInt("k", 2);
        store.Save();
        Assert.Equal(first, File.ReadAllBytes(folder.Backup));
        Assert.Equal(1, PreferenceFileFormat.Read(File.ReadAllBytes(folder.Backup)).Entries["k"].Int);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_retried_by_the_next_save()
    {
        using var folder = new TempFolder();
        var target = folder.File("data");
        // A plain file at the folder's path makes the save fail without any change of permissions.
        File.WriteAllText(target, "a file where the folder should be");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(target, log);
        store.SetInt("k", 5);
        store.Save();
        Assert.Contains(log.Errors, e => e.Contains(Path.Combine(target, "preferences.txt")));
        // The system's message ends in a full stop of its own; the log line must not double it.
        Assert.DoesNotContain(log.Errors, e => e.Contains(".."));

        File.Delete(target);
        // Nothing is set between the two saves, so this one writes only if the store still counts
        // the value 5 as unsaved after the failure.
        store.Save();
        Assert.Equal(5, new FilePreferenceStore(target, log).GetInt("k"));
    }

    [Fact]
    public void The_written_file_is_one_readable_line_per_entry_in_ordinal_key_order()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path, new RecordingLog());
        store.SetString("language", "RU");
        store.SetFloat("gameTime", 1234.5f);
        store.SetInt("SoundEnabled", 1);
        store.Save();
        // Ordinal order compares character codes: S (0x53) comes before g (0x67) and l (0x6C),
        // although SoundEnabled was set last.
        Assert.Equal(
            "# PictureTurns preferences, format 1\nint\tSoundEnabled\t1\nfloat\tgameTime\t1234.5\nstring\tlanguage\tRU\nend\n",
            File.ReadAllText(folder.Main));
    }
}
