/*
 * Exercises WindowPlacement and ScreenshotFiles against real files in a temporary folder.
 * Placements go through Save and Load, or are written by hand as damaged text that Load must
 * refuse with one log entry. xUnit builds a new instance for every case, so no case sees another's
 * files.
 */
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>The window's remembered place: saved atomically and read back, a damaged file named with its line and ignored, and F12's file names.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("window-placement");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(120, -40, 540, 960, false)]
    [InlineData(0, 0, 1080, 1920, true)]
    public void A_saved_placement_reads_back_and_leaves_no_temporary_file(int x, int y, int w, int h, bool full)
    {
        var log = new RecordingLog();
        var placement = new WindowPlacement(x, y, w, h, full);

        placement.Save(_folder.FullName, log);

        Assert.Equal(placement, WindowPlacement.Load(_folder.FullName, log));
        // Lists the whole folder, so any leftover temporary file fails the test whatever its name.
        Assert.Equal([WindowPlacement.FileName], _folder.GetFiles().Select(f => f.Name));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The last row names no line, because every line present is valid and only the fullscreen line
    /// is absent.
    /// </summary>
    [Theory]
    [InlineData("position 10 20\nsize 540 960\nfullscreen 2\n", " line 3: not a window placement ('fullscreen 2')")]
    [InlineData("position 10 20\nsize 10 960\nfullscreen 0\n", " line 2: not a window placement ('size 10 960')")]
    [InlineData("position ten 20\n", " line 1: not a window placement ('position ten 20')")]
    [InlineData("position 10 20\nposition 10 20\n", " line 2: not a window placement ('position 10 20')")]
    [InlineData("position 10 20\nsize 540 960\n", ": the window placement is incomplete")]
    public void A_damaged_placement_is_named_with_its_line_and_ignored(string text, string expected)
    {
        var path = Path.Combine(_folder.FullName, WindowPlacement.FileName);
        File.WriteAllText(path, text);
        var log = new RecordingLog();

        Assert.Null(WindowPlacement.Load(_folder.FullName, log));

        // Single also fixes the precedence: 'position ten 20' is both malformed and incomplete,
        // but only the bad line is reported.
        Assert.StartsWith(path + expected, Assert.Single(log.Entries).Message);
        // Load must leave the damaged file as it found it.
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void The_data_folder_given_holds_the_placement_and_otherwise_the_config_folder()
    {
        Assert.Equal("/tmp/mine", WindowPlacement.Folder("/tmp/mine"));
        Assert.EndsWith(Path.Combine("PictureTurns"), WindowPlacement.Folder(null));
    }

    [Fact]
    public void A_screenshot_never_replaces_an_earlier_one_of_the_same_second()
    {
        // One fixed time for all three calls makes them compete for the same name.
        var taken = new DateTime(2027, 1, 5, 3, 4, 5);
        var first = ScreenshotFiles.NewPath(_folder.FullName, taken);
        // The file has to exist before the next call, since a name counts as taken only once it is
        // on disk; numbering then starts at (2).
        File.WriteAllText(first, "");
        var second = ScreenshotFiles.NewPath(_folder.FullName, taken);
        File.WriteAllText(second, "");

        Assert.Equal("Picture Turns 2027-01-05 03.04.05.png", Path.GetFileName(first));
        Assert.Equal("Picture Turns 2027-01-05 03.04.05 (2).png", Path.GetFileName(second));
        Assert.Equal("Picture Turns 2027-01-05 03.04.05 (3).png", Path.GetFileName(ScreenshotFiles.NewPath(_folder.FullName, taken)));
    }
}
