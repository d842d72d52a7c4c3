namespace Render.Tests.Audio;

/// <summary>The probe run on the null sound output.</summary>
public sealed class NullOutputRun() : AudioProbeRunFixture(AudioProbeRun.NullOutput, "play");
