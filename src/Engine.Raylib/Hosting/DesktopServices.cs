namespace Engine.Desktop;

/// <summary>What the program hands the desktop host: where scenes, assets and preferences come from.</summary>
public sealed class DesktopServices
{
    public required IPreferenceStore Preferences { get; init; }

    public required AssetLibrary Assets { get; init; }

    public required ISceneSource Scenes { get; init; }

    public SortingLayers SortingLayers { get; init; } = SortingLayers.Standard;

    public required ILog Log { get; init; }
}
