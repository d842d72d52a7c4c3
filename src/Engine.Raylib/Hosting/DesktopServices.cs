using Engine.Loading;

namespace Engine.Desktop;

/// <summary>What the program hands the desktop host: the content it plays, where preferences live, the log, and the platform when it is not the desktop's.</summary>
public sealed class DesktopServices
{
    public required IPreferenceStore Preferences { get; init; }

    public required ContentSetup Content { get; init; }

    public required ILog Log { get; init; }

    /// <summary>The game's lines for the developer overlay (F3), or null for the engine's alone.</summary>
    public IDeveloperReadout? Readout { get; init; }

    /// <summary>The platform the world sees; null for the desktop's own (a replay brings a recorded one).</summary>
    public IPlatformServices? Platform { get; init; }
}
