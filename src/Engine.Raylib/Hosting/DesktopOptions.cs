namespace Engine.Desktop;

/// <summary>How the desktop host runs: which scene first, the window, and whether it only takes a screenshot.</summary>
public sealed record DesktopOptions
{
    /// <summary>The scene to start on; the command line has checked that it exists.</summary>
    public required string StartScene { get; init; }

    /// <summary>The first window size; null sizes the window from the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>When set, the host runs <see cref="Frames"/> fixed steps, saves the game view here as a PNG at the design size, and exits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// How many simulation steps to run before quitting (fixed steps for a screenshot, which takes 1
    /// when this is null); null plays until the window closes.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a recording of the run (start state and every frame's input), or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back in the window instead of the devices' input, or null.</summary>
    public InputRecording? Replay { get; init; }

    /// <summary>The folder where the window's place is kept between runs (<see cref="WindowPlacement"/>), or null to neither read nor write it.</summary>
    public string? PlacementFolder { get; init; }

    /// <summary>Let raylib's own information messages through to the log as well.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print (to standard output) when the first frame was on screen, for start-up measurements.</summary>
    public bool ReportFirstFrame { get; init; }

    public string Title { get; init; } = "Picture Turns";

    /// <summary>The picture (asset path) the window icon is made from; missing means no icon.</summary>
    public string IconSprite { get; init; } = "art/Icon.svg";
}
