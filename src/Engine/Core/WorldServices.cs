namespace Engine;

/// <summary>What a world is built with: the platform's services, chosen by the host (see <see cref="WorldSetup"/>).</summary>
public sealed record WorldServices
{
    public required IPreferenceStore Preferences { get; init; }

    public required IAudioDevice Audio { get; init; }

    public required ILog Log { get; init; }

    public IHapticService Haptics { get; init; } = new NoHaptics();

    public IPlatformServices Platform { get; init; } = new HeadlessPlatform();

    public IPointerImage PointerImage { get; init; } = new RecordingPointerImage();

    /// <summary>How the device is held; upright and still unless the host has a source of its own.</summary>
    public ITiltSensor Tilt { get; init; } = new FixedTilt();

    public AssetLibrary? Assets { get; init; }

    /// <summary>Measures labels in the fonts that draw them; none in headless worlds unless set.</summary>
    public ITextMeasure? TextMeasure { get; init; }

    public ISceneSource? Scenes { get; init; }

    public SortingLayers SortingLayers { get; init; } = SortingLayers.Standard;

    /// <summary>Rethrow exceptions from behaviour hooks instead of logging and disabling (tests).</summary>
    public bool RethrowExceptions { get; init; }
}
