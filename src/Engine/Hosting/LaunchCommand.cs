namespace Engine;

/// <summary>What the program was asked to do.</summary>
public enum LaunchCommand
{
    /// <summary>Run the game (the default).</summary>
    Play,

    /// <summary>Load every scene, template and text resource and print the diagnostics.</summary>
    Validate,

    /// <summary>Print the options and exit.</summary>
    Help,
}
