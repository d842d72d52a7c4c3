namespace Render.Tests.Audio;

/// <summary>The raylib audio device where no sound output can be opened (as on a machine without a sound card).</summary>
[Collection(AudioCollection.Name)]
public sealed class AudioDeviceWithoutOutputTests(NoOutputRun run) : IClassFixture<NoOutputRun>
{
    [Theory]
    [InlineData("available", "False")]
    [InlineData("handles.distinct", "True")]
    [InlineData("playing", "False")]
    [InlineData("log.count", "1")]
    [InlineData("log.0", "Warning: no audio device; sound is off")]
    [InlineData("end", "reached")]
    public void Reports_off_once_and_every_call_is_safe(string fact, string expected) =>
        Assert.Equal(expected, run.Probe.Fact(fact));

    [Fact]
    public void Alsa_prints_nothing_while_the_device_looks_for_an_output() =>
        Assert.DoesNotContain("ALSA lib", run.Probe.ErrorOutput, StringComparison.Ordinal);

    [Fact]
    public void Probe_exits_cleanly_after_disposing_twice() => Assert.Equal(0, run.Probe.ExitCode);
}
