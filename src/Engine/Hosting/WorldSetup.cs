using Engine.Loading;

namespace Engine;

/// <summary>
/// The one place a world's services are put together, for every host: the content's assets, scenes and
/// sorting layers (when there is content), the given preferences and audio device, and in-memory
/// preferences and a recording audio device where none is given, as tests, tools and the bench want.
/// A host changes the rest with <c>with</c> (its platform, haptics, rethrowing under tests).
/// </summary>
public static class WorldSetup
{
    public static WorldServices Services(ILog log, ContentSetup? content = null, IPreferenceStore? preferences = null, IAudioDevice? audio = null) => new()
    {
        Preferences = preferences ?? new MemoryPreferenceStore(),
        Audio = audio ?? new RecordingAudioDevice(),
        Log = log,
        Assets = content?.Assets,
        Scenes = content?.Scenes,
        SortingLayers = content?.SortingLayers ?? SortingLayers.Standard,
    };
}
