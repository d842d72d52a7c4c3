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

    [Theory]
    [InlineData(LaunchCommand.Validate, "--validate")]
    [InlineData(LaunchCommand.Help, "--help")]
    [InlineData(LaunchCommand.Help, "-h")]
    [InlineData(LaunchCommand.Validate, "--assets", "x", "--validate")]
    public void Commands_are_picked_by_their_flag(LaunchCommand expected, params string[] args) =>
        Assert.Equal(expected, LaunchOptions.Parse(args, out _)?.Command);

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
    [InlineData("--lang wants a language code", "--lang", "english")]
    [InlineData("--lang wants a language code", "--lang", "../x")]
    public void Bad_arguments_are_refused_with_a_message_naming_them(string messageStart, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.StartsWith(messageStart, error);
    }

    [Fact]
    public void The_help_text_names_the_game_command_and_lists_every_option()
    {
        Assert.StartsWith("Usage: ./play.sh ", LaunchOptions.HelpText);
        foreach (var option in new[] { "--validate", "--assets", "--scene", "--lang", "--data-dir", "--window", "--screenshot", "--frames", "--verbose", "--help" })
            Assert.Contains(option + " ", LaunchOptions.HelpText);
    }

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
