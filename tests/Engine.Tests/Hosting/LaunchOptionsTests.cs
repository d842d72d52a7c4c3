/*
 * Checks how command-line arguments become launch options. Parse returns the options, or null
 * together with an error message, so the tests of refused input look at both. Most cases are table
 * rows in which the expected result comes first and the arguments fill the params array after it.
 * Two further tests cover the escaping of control characters and the help text.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_means_play_with_the_defaults()
    {
        var o = LaunchOptions.Parse([], out var error);
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal("", error);
    }

    /// <summary>
    /// Mixes both spellings in one call, so an inline value must not swallow the argument after it.
    /// Values are also converted: "zhs" comes back as "ZHS" and "540x960" as the pair (540, 960).
    /// </summary>
    [Fact]
    public void Every_option_is_read_with_a_separate_or_an_inline_value()
    {
        var o = LaunchOptions.Parse(
            ["--scene", "Gallery", "--lang=zhs", "--data-dir", "/tmp/prefs", "--window", "540x960", "--screenshot=out.png", "--frames", "60", "--assets", "tests/Fixtures"],
            out _);
        Assert.NotNull(o);
        Assert.Equal(LaunchCommand.Play, o.Command);
        Assert.Equal(("Gallery", "ZHS", "/tmp/prefs", (540, 960), "out.png", 60, "tests/Fixtures"),
            (o.Scene, o.Language, o.DataDirectory, o.WindowSize, o.ScreenshotFile, o.Frames, o.AssetRoot));
    }

    /// <summary>
    /// The flags are independent: --unlock-all leaves CompleteAll false. Headless is accepted here
    /// because --replay stands beside it; alone it is refused.
    /// </summary>
    [Fact]
    public void The_recording_and_developer_options_are_read()
    {
        var record = LaunchOptions.Parse(["--record=run.rec", "--unlock-all", "--scene", "Bloom"], out _)!;
        Assert.Equal(("run.rec", true, false), (record.RecordFile, record.UnlockAll, record.CompleteAll));
        var replay = LaunchOptions.Parse(["--replay", "run.rec", "--headless"], out _)!;
        Assert.Equal(("run.rec", true), (replay.ReplayFile, replay.Headless));
        Assert.True(LaunchOptions.Parse(["--complete-all"], out _)!.CompleteAll);
    }

    /// <summary>
    /// The first string is the start of the expected message and the rest are the arguments. Since
    /// the comparison is by prefix, a message may go on to say more without breaking a row.
    /// </summary>
    [Theory]
    [InlineData("--headless goes with --replay", "--headless")]
    [InlineData("--replay starts where the recording started", "--replay", "r", "--scene", "Bloom")]
    [InlineData("--replay starts where the recording started", "--replay", "r", "--lang", "RU")]
    [InlineData("--replay starts where the recording started", "--replay", "r", "--data-dir", "d")]
    [InlineData("--replay starts where the recording started", "--replay", "r", "--unlock-all")]
    [InlineData("--replay plays the whole recording", "--replay", "r", "--record", "s")]
    [InlineData("--replay plays the whole recording", "--replay", "r", "--frames", "3")]
    [InlineData("--record records a played run", "--record", "r", "--screenshot", "x.png")]
    [InlineData("--complete-all plays in a throw-away data folder", "--complete-all", "--data-dir", "d")]
    [InlineData("--unlock-all takes no value", "--unlock-all=1")]
    public void Options_that_cannot_go_together_are_refused(string messageStart, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.StartsWith(messageStart, error);
    }

    /// <summary>
    /// The two options may come in either order and with either spelling of the value. Without
    /// --validate the parse fails, and here the whole message is compared, not just its start.
    /// </summary>
    [Fact]
    public void Explain_names_the_scene_to_print_and_goes_with_validate()
    {
        Assert.Equal((LaunchCommand.Validate, "Bloom"), (LaunchOptions.Parse(["--validate", "--explain=Bloom"], out _)!.Command, LaunchOptions.Parse(["--explain", "Bloom", "--validate"], out _)!.Explain));
        Assert.Null(LaunchOptions.Parse(["--explain", "Bloom"], out var error));
        Assert.Equal("--explain goes with --validate", error);
    }

    /// <summary>
    /// The last row puts another option and its value first, so the command must be found at any
    /// position. A refused parse gives null through the ?. and fails the comparison.
    /// </summary>
    [Theory]
    [InlineData(LaunchCommand.Validate, "--validate")]
    [InlineData(LaunchCommand.Help, "--help")]
    [InlineData(LaunchCommand.Help, "-h")]
    [InlineData(LaunchCommand.Validate, "--assets", "x", "--validate")]
    public void Commands_are_picked_by_their_flag(LaunchCommand expected, params string[] args) =>
        Assert.Equal(expected, LaunchOptions.Parse(args, out _)?.Command);

    /// <summary>
    /// Several rows mark a boundary. An option name is not taken as the value of the one before it,
    /// so "--scene --validate" lacks a value, as does "--scene=". Window sides must be above zero.
    /// Frames refuses a sign or a comma, so "+3" fails although it reads as 3. "ZH" is not accepted
    /// as short for "ZHS", and "png" without a dot is not a picture name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unexpected argument 'Gallery'", "Gallery")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--validate")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("--validate takes no value", "--validate=yes")]
    [InlineData("--verbose takes no value", "--verbose=1")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "540*960")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "0x960")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "540x-1")]
    [InlineData("--frames wants a positive whole number", "--frames", "0")]
    [InlineData("--frames wants a positive whole number", "--frames", "1,5")]
    [InlineData("--frames wants a positive whole number", "--frames", "+3")]
    [InlineData("--lang wants one of EN, RU, UA, ZHS, JP, KO, DE, FR, ES, PT", "--lang", "english")]
    [InlineData("--lang wants one of", "--lang", "../x")]
    [InlineData("--lang wants one of", "--lang", "xx")]
    [InlineData("--lang wants one of", "--lang", "ZH")]
    [InlineData("--screenshot writes a PNG picture", "--screenshot", "x.jpg")]
    [InlineData("--screenshot writes a PNG picture", "--screenshot", "png")]
    public void Bad_arguments_are_refused_with_a_message_naming_them(string messageStart, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.StartsWith(messageStart, error);
    }

    /// <summary>
    /// The code is stored in capitals however it was written, so "Zhs" becomes "ZHS" and later
    /// comparisons need one form.
    /// </summary>
    [Theory]
    [InlineData("ru", "RU")]
    [InlineData("Zhs", "ZHS")]
    [InlineData("PT", "PT")]
    public void The_ten_language_codes_are_taken_in_any_case(string written, string code) =>
        Assert.Equal(code, LaunchOptions.Parse(["--lang", written], out _)?.Language);

    /// <summary>
    /// Case is ignored for the check alone; the name itself is kept as typed.
    /// </summary>
    [Fact]
    public void A_screenshot_name_may_end_in_png_in_any_case() =>
        Assert.Equal("Shot.PNG", LaunchOptions.Parse(["--screenshot", "Shot.PNG"], out _)?.ScreenshotFile);

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\u001B[2Jb", "a\\u001B[2Jb")]
    [InlineData("two\nlines\r", "two\\u000Alines\\u000D")]
    [InlineData("Ы\u0085", "Ы\\u0085")]
    public void Control_characters_are_printed_as_escapes(string text, string printed) =>
        Assert.Equal(printed, LaunchOptions.Printable(text));

    [Fact]
    public void The_help_text_names_the_game_command_and_lists_every_option()
    {
        Assert.StartsWith("Usage: ./play.sh ", LaunchOptions.HelpText);
        // The added space makes the whole name count: a longer option that merely begins with the
        // same letters would not satisfy the check.
        foreach (var option in new[] { "--validate", "--assets", "--scene", "--lang", "--data-dir", "--window", "--screenshot", "--frames", "--verbose", "--help" })
            Assert.Contains(option + " ", LaunchOptions.HelpText);
    }

    /// <summary>
    /// The same --scene arguments give Play with and without the flag, so Verbose must not alter
    /// the command. If the parse were refused, both halves of the tuple would be null and the row
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(false, LaunchCommand.Play, "--scene", "Tides")]
    [InlineData(true, LaunchCommand.Play, "--verbose", "--scene", "Tides")]
    [InlineData(true, LaunchCommand.Validate, "--validate", "--verbose")]
    public void Verbose_is_a_flag_beside_any_command(bool verbose, LaunchCommand command, params string[] args)
    {
        var o = LaunchOptions.Parse(args, out _);
        Assert.Equal((verbose, command), (o?.Verbose, o?.Command));
    }
}
