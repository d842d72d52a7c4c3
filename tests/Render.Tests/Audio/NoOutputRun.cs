namespace Render.Tests.Audio;

/// <summary>The probe run where no sound output exists.</summary>
public sealed class NoOutputRun() : AudioProbeRunFixture(AudioProbeRun.NoOutput, "off");
