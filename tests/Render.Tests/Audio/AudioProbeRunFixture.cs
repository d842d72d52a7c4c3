namespace Render.Tests.Audio;

/// <summary>One probe run shared by a test class, so the child process starts once per setup.</summary>
public abstract class AudioProbeRunFixture(string alsaConfig, string scenario)
{
    public AudioProbeRun Probe { get; } = new(alsaConfig, scenario);
}
