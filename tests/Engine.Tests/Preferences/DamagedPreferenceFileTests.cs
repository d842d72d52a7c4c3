/*
 * Writes preference files with known damage into a temporary folder, opens a FilePreferenceStore
 * on them, and checks what is kept, what is logged and what ends up on disk. Damage comes in two
 * grades: bad lines, where the other entries survive, and files unreadable as a whole, where the
 * backup or an empty store takes over. In both grades the damaged bytes must be copied aside when
 * the store first saves. Complete files with harmless variations must read without any log entry.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Tests.Preferences;

public class DamagedPreferenceFileTests
{
    private const string Header = "# PictureTurns preferences, format 1\n";

    /// <summary>Good entries "a" = 1 and "c" = "three" around damage; the bad line numbers each case must report.</summary>
    public static TheoryData<string, byte[], int[]> DamagedFiles => new()
    {
        { "unknown type tag", Text("int\ta\t1\nbool\tb\t1\nstring\tc\tthree\nend\n"), [3] },
        { "not a whole number", Text("int\ta\t1\nint\tb\t12x\nstring\tc\tthree\nend\n"), [3] },
        { "whole number out of range", Text("int\ta\t1\nint\tb\t2147483648\nstring\tc\tthree\nend\n"), [3] },
        { "float with a decimal comma", Text("int\ta\t1\nfloat\tb\t1,5\nstring\tc\tthree\nend\n"), [3] },
        { "missing value", Text("int\ta\t1\nint\tb\nstring\tc\tthree\nend\n"), [3] },
        { "unescaped tab", Text("int\ta\t1\nstring\tb\tx\ty\nstring\tc\tthree\nend\n"), [3] },
        { "unknown escape", Text("int\ta\t1\nstring\tb\tx\\q\nstring\tc\tthree\nend\n"), [3] },
        { "broken unicode escape", Text("int\ta\t1\nstring\tb\\u12\t1\nstring\tc\tthree\nend\n"), [3] },
        { "invalid UTF-8", [.. Text("int\ta\t1\nstring\tb\t"), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\nstring\tc\tthree\nend\n")], [3] },
        { "two damaged lines", Text("int\ta\t1\nx\nstring\tc\tthree\n???\nend\n"), [3, 5] },
        { "cut at a line end", Text("int\ta\t1\nstring\tc\tthree\n"), [4] },
        { "cut inside a line", Text("int\ta\t1\nstring\tc\tthree\nstring\tb\tsome text th"), [4, 5] },
        { "key repeated", Text("int\ta\t1\nstring\tc\tearlier\nstring\tc\tthree\nend\n"), [4] },
        { "float NaN", Text("int\ta\t1\nfloat\tb\tNaN\nstring\tc\tthree\nend\n"), [3] },
        { "float infinity", Text("int\ta\t1\nfloat\tb\t-Infinity\nstring\tc\tthree\nend\n"), [3] },
        { "float too large for a float", Text("int\ta\t1\nfloat\tb\t1e40\nstring\tc\tthree\nend\n"), [3] },
    };

    /// <summary>
    /// None of these begins with the format 1 header line, so nothing in them is read, not even the
    /// well-formed entry for "a" that two of them contain.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "not a preference file", Encoding.UTF8.GetBytes("hello\nint\ta\t1\nend\n") },
        { "binary", [0xFF, 0xFE, 0x00, 0x01, 0x9C, 0x0A, 0x80] },
        { "a newer format", Encoding.UTF8.GetBytes("# PictureTurns preferences, format 2\nint\ta\t1\nend\n") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_readable_entry_and_names_file_and_line(string damage, byte[] content, int[] badLines)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Main, content);
        var log = new RecordingLog();
        // The constructor itself reads the file, so the content must be on disk before this line.
        var store = new FilePreferenceStore(folder.Path, log);

        Assert.Equal(1, store.GetInt("a"));
        // In the repeated key case the later line wins: "three" replaces "earlier", and the later
        // line is the one reported.
        Assert.Equal("three", store.GetString("c"));
        Assert.Equal(badLines, ReportedLines(log, folder.Main));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Info);
        Assert.True(badLines.Length > 0, damage);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_copied_aside_before_the_first_save_replaces_it(string damage, byte[] content, int[] badLines)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Main, content);
        var store = new FilePreferenceStore(folder.Path, new RecordingLog());
        store.SetInt("new", 1);
        store.Save();
        // Two saves are needed: the first replaces the damaged file, and the second replaces a
        // good one, which is the first that may become the backup.
        store.SetInt("new", 2);
        store.Save();

        // Still one copy after two saves, so only the save that replaces damaged content makes
        // one.
        var copy = Assert.Single(folder.DamagedCopies());
        Assert.Equal(content, File.ReadAllBytes(copy));
        Assert.EndsWith(".damaged-1", copy);
        // The backup only ever holds a good file: the first good one is what the second save replaced.
        Assert.Equal(1, PreferenceFileFormat.Read(File.ReadAllBytes(folder.Backup)).Entries["new"].Int);

        var log = new RecordingLog();
        var reopened = new FilePreferenceStore(folder.Path, log);
        // The saved file reads without complaint: the readable entries were carried over and the
        // bad lines were not.
        Assert.Empty(log.Entries);
        Assert.Equal((1, "three", 2), (reopened.GetInt("a"), reopened.GetString("c"), reopened.GetInt("new")));
        Assert.NotEmpty(badLines);
        Assert.NotEmpty(damage);
    }

    [Fact]
    public void Earlier_damaged_copies_are_never_overwritten()
    {
        using var folder = new TempFolder();
        foreach (var round in new[] { "first", "second" })
        {
            // Damages the main file again in each round, since the save of the round before left a
            // good one there.
            File.WriteAllText(folder.Main, Header + "junk " + round + "\nend\n");
            var store = new FilePreferenceStore(folder.Path, new RecordingLog());
            store.SetString("round", round);
            store.Save();
        }
        var copies = folder.DamagedCopies();
        Assert.Equal(2, copies.Length);
        // Relies on DamagedCopies listing the earlier copy first.
        Assert.Contains("junk first", File.ReadAllText(copies[0]));
        Assert.Contains("junk second", File.ReadAllText(copies[1]));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_unreadable_as_a_whole_gives_way_to_the_backup(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Main, content);
        File.WriteAllText(folder.Backup, Header + "int\tlevel\t3\nend\n");
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);

        Assert.Equal(3, store.GetInt("level"));
        // Two of the files hold a readable-looking "a", which must not be mixed into the values
        // from the backup.
        Assert.False(store.HasKey("a"), damage);
        Assert.Contains(log.Errors, e => e.Contains(folder.Main));
        Assert.Contains(log.Entries, e => e.Message.Contains("restored from the backup " + folder.Backup));

        store.SetInt("more", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(folder.DamagedCopies())));
        // The save must not push the unreadable main file into the backup, or the last good values
        // would be lost.
        Assert.Equal(3, PreferenceFileFormat.Read(File.ReadAllBytes(folder.Backup)).Entries["level"].Int);
        // Reopening shows that the restored value was written to the main file along with the new
        // one.
        Assert.Equal(3, new FilePreferenceStore(folder.Path, log).GetInt("level"));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Without_a_backup_an_unreadable_file_starts_empty_and_is_still_kept(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Main, content);
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        // Checked before any value is requested: the loss is logged on opening, once naming the
        // file and once saying that defaults are used.
        Assert.Contains(log.Errors, e => e.Contains(folder.Main + " cannot be read"));
        Assert.Contains(log.Errors, e => e.Contains("starts with default preferences"));
        store.SetInt("k", 1);
        store.Save();
        // Even with nothing recovered, the exact bytes are kept for a later look by hand.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(folder.DamagedCopies())));
        Assert.NotEmpty(damage);
    }

    [Theory]
    [InlineData("CRLF line ends", "# PictureTurns preferences, format 1\r\nint\ta\t1\r\nstring\tc\tthree\r\nend\r\n")]
    [InlineData("byte order mark", "\uFEFF# PictureTurns preferences, format 1\nint\ta\t1\nstring\tc\tthree\nend\n")]
    [InlineData("blank lines", "# PictureTurns preferences, format 1\n\nint\ta\t1\n\nstring\tc\tthree\nend\n")]
    [InlineData("no line end after the end line", "# PictureTurns preferences, format 1\nint\ta\t1\nstring\tc\tthree\nend")]
    public void Hand_edited_but_complete_files_read_without_complaint(string variant, string content)
    {
        using var folder = new TempFolder();
        // This encoding adds no byte order mark of its own, so only the case that has one in its
        // text writes one.
        File.WriteAllText(folder.Main, content, new UTF8Encoding(false));
        var log = new RecordingLog();
        var store = new FilePreferenceStore(folder.Path, log);
        Assert.Empty(log.Entries);
        Assert.Equal((1, "three"), (store.GetInt("a"), store.GetString("c")));
        Assert.NotEmpty(variant);
    }

    private static byte[] Text(string body) => Encoding.UTF8.GetBytes(Header + body);

    private static int[] ReportedLines(RecordingLog log, string path) =>
        log.Entries
            .Select(e => Regex.Match(e.Message, Regex.Escape(path) + @", line (\d+):"))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
}
