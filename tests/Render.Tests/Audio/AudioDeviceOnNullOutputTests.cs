/*
 * Checks playback by reading facts that a child process printed, not by calling the audio device
 * here. The class fixture runs the "play" scenario once, and the tests that take `run` look up
 * names in that finished run, so they do not depend on each other's order. The failure test starts
 * a second process of its own, because it needs a run that goes wrong.
 */
namespace Render.Tests.Audio;

/// <summary>
/// The raylib audio device on ALSA's null output, which the probe paces to real time, playing the
/// game's own sounds.
/// </summary>
[Collection(AudioCollection.Name)]
public sealed class AudioDeviceOnNullOutputTests(NullOutputRun run) : IClassFixture<NullOutputRun>
{
    /// <summary>
    /// Expected values are strings because facts arrive as printed text. A fact that was not
    /// printed throws with the reason the probe ended, and the "end" row shows that the scenario
    /// got to its finish.
    /// </summary>
    [Theory]
    [InlineData("available", "True")]
    [InlineData("second-device.refused", "True")]
    [InlineData("overlap.both-playing", "True")]
    [InlineData("loop.playing", "True")]
    [InlineData("overlap.after-frames", "True")]
    [InlineData("stop.stopped-voice-playing", "False")]
    [InlineData("stop.other-voice-playing", "True")]
    [InlineData("stop.loop-playing", "False")]
    [InlineData("stop.second-playing", "False")]
    [InlineData("short-loop.playing-after-0.5s", "True")]
    [InlineData("one-shot.ended", "True")]
    [InlineData("pool.playing", "8")]
    [InlineData("pool.oldest-taken-over", "True")]
    [InlineData("pool.newest-playing", "True")]
    [InlineData("after-dispose.playing", "False")]
    [InlineData("end", "reached")]
    public void Plays_overlaps_loops_and_stops(string fact, string expected) =>
        Assert.Equal(expected, run.Probe.Fact(fact));

    [Fact]
    public void An_unusable_clip_is_logged_once_per_kind_of_use_naming_its_file()
    {
        // Three lines are expected in total: one for the missing file and two for the broken one,
        // which is used in two ways.
        Assert.Equal("3", run.Probe.Fact("log.count"));
        var lines = new[] { run.Probe.Fact("log.0"), run.Probe.Fact("log.1"), run.Probe.Fact("log.2") };
        Assert.All(lines, l => Assert.StartsWith("Error: Sound '", l));
        Assert.Single(lines, l => l.Contains("missing.wav", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.Contains("broken.wav", StringComparison.Ordinal)));
    }

    [Fact]
    public void Probe_exits_cleanly_after_disposing_twice() => Assert.Equal(0, run.Probe.ExitCode);

    [Fact]
    public void A_probe_that_fails_says_how_and_why_in_one_line()
    {
        // An unknown scenario makes the probe exit with code 2 and print its usage, which `Fact`
        // folds into its one-line message.
        var failed = new AudioProbeRun(AudioProbeRun.NullOutput, "no-such-scenario");
        var message = Assert.ThrowsAny<Exception>(() => failed.Fact("end")).Message;
        Assert.DoesNotContain('\n', message);
        Assert.Contains("exited with code 2 before printing any fact", message);
        Assert.Contains("usage: AudioProbe", message);
    }
}
