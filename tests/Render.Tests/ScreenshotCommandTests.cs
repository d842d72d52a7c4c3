/*
 * Runs the program through AppProcess with different command lines and checks exit codes, messages
 * and the saved PNG. Exit code 0 means a finished run and 2 a command line that was refused; a
 * screenshot that cannot be written gives some other result than 0. Tests that need files make a
 * temporary folder and delete it in a finally block, so a failed assertion leaves nothing behind.
 */
using System.Diagnostics;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>The program's screenshot mode and a short timed run, each as a separate process the way a person or CI runs it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotCommandTests
{
    /// <summary>
    /// The picture has the size of the view, not of the window. A 900x900 window is too wide, so
    /// the width becomes 900 × 9/16 = 506.25, saved as 506. A 376x1000 window is too tall, so the
    /// height becomes 376 × 21/9 = 877.3, saved as 877.
    /// </summary>
    [WindowTheory]
    [InlineData("376x668", 376, 668)]
    [InlineData("900x900", 506, 900)]
    [InlineData("376x1000", 376, 877)]
    public void A_screenshot_run_saves_the_view_inside_the_given_window_and_exits_zero(string window, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("screenshot-test");
        try
        {
            var file = Path.Combine(folder.FullName, "gallery.png");
            var (code, output) = RunApp("--scene", "Gallery", "--frames", "3", "--window", window, "--data-dir", folder.FullName, "--screenshot", file);
            Assert.True(code == 0, $"exit {code}: {output}");
            using var picture = SKBitmap.Decode(file);
            Assert.NotNull(picture);
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_timed_play_run_in_a_wide_window_plays_its_steps_and_shuts_down_cleanly()
    {
        var folder = Directory.CreateTempSubdirectory("play-test");
        try
        {
            var (code, output) = RunApp("--scene", "Gallery", "--frames", "20", "--window", "640x480", "--data-dir", folder.FullName);
            Assert.True(code == 0, $"exit {code}: {output}");
            Assert.DoesNotContain("[error]", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_exits_non_zero_naming_the_file()
    {
        // The new GUID makes sure the parent folder does not exist, so writing the file must fail.
        var file = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"), "x.png");
        var (code, output) = RunApp("--scene", "Gallery", "--window", "376x668", "--screenshot", file);
        Assert.NotEqual(0, code);
        Assert.Contains(file, output);
    }

    [WindowFact]
    public void An_unknown_start_scene_is_a_bad_command_line_naming_it_and_the_known_scenes()
    {
        var (code, output) = RunApp("--scene", "NoSuchScene", "--window", "376x668", "--frames", "1");
        Assert.Equal(2, code);
        Assert.Contains("'NoSuchScene'", output);
        Assert.Contains("Gallery", output);
    }

    [WindowFact]
    public void A_window_below_the_minimum_is_raised_saying_so_and_the_console_shows_no_library_noise()
    {
        var folder = Directory.CreateTempSubdirectory("tiny-window-test");
        try
        {
            var (code, output) = RunApp("--scene", "Gallery", "--frames", "10", "--window", "10x10", "--data-dir", folder.FullName);
            Assert.True(code == 0, $"exit {code}: {output}");
            Assert.Contains("[warning] The window 10x10 is smaller than the game allows; it opens at 376x668.", output);
            Assert.DoesNotContain("raylib:", output);
            Assert.DoesNotContain("[info]", output);

            // The same scene with --verbose does print the library's lines, which shows that the
            // quiet run above held them back rather than having none.
            var (_, verbose) = RunApp("--scene", "Gallery", "--frames", "10", "--data-dir", folder.FullName, "--verbose");
            Assert.Contains("[info] raylib:", verbose);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static TheoryData<string, string[], string> BadCommandLines => new()
    {
        { "a data folder that is a file", ["--data-dir", "{file}", "--frames", "1"], "is not a folder" },
        { "a data folder that is a device", ["--data-dir", "/dev/null", "--frames", "1"], "is not a folder" },
        { "a language outside the ten", ["--lang", "xx"], "--lang wants one of" },
        { "a screenshot that is not a PNG", ["--screenshot", "x.jpg"], "must end in .png" },
        { "an asset folder with nothing to validate", ["--validate", "--assets", "{folder}"], "nothing to validate" },
        { "control characters in an argument", ["--scene", "A\u001B[2J\nB"], "'A\\u001B[2J\\u000AB'" },
    };

    /// <summary>
    /// A plain Theory, not a WindowTheory: these command lines are refused before a window is
    /// needed, so the cases also run without a display.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_exits_2_before_a_window_opens_with_an_escaped_message(string what, string[] args, string message)
    {
        var folder = Directory.CreateTempSubdirectory("command-line-test");
        try
        {
            var file = Path.Combine(folder.FullName, "a-file");
            File.WriteAllText(file, "");
            var (code, output) = RunApp([.. args.Select(a => a.Replace("{file}", file).Replace("{folder}", folder.FullName))]);
            // The description goes into the failure text, because the exit code alone would not
            // tell which row failed.
            Assert.True(code == 2, $"{what}: exit {code}: {output}");
            Assert.Contains(message, output);
            // A raw escape character in the output could drive the terminal, so the message may
            // hold its written form but not the character.
            Assert.DoesNotContain('\u001B', output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int Code, string Output) RunApp(params string[] args) => AppProcess.Run(args);
}
