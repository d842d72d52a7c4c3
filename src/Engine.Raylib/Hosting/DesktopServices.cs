using Engine.Loading;

namespace Engine.Desktop;

/// <summary>What the program hands the desktop host: the content it plays, where preferences live, and the log.</summary>
public sealed class DesktopServices
{
    public required IPreferenceStore Preferences { get; init; }

    public required ContentSetup Content { get; init; }

    public required ILog Log { get; init; }
}
