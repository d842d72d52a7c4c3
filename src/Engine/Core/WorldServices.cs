namespace Engine;

/// <summary>What a world is built with: the platform's services, chosen by the host.</summary>
public sealed class WorldServices
{
    public required IPreferenceStore Preferences { get; init; }

    public required IAudioDevice Audio { get; init; }

    public required ILog Log { get; init; }

    public IHapticService Haptics { get; init; } = new NoHaptics();

    public IPlatformServices Platform { get; init; } = new HeadlessPlatform();

    public AssetLibrary? Assets { get; init; }

    public ISceneSource? Scenes { get; init; }

    public SortingLayers SortingLayers { get; init; } = SortingLayers.Standard;

    /// <summary>Rethrow exceptions from behaviour hooks instead of logging and disabling (tests).</summary>
    public bool RethrowExceptions { get; init; }
}
