namespace Engine;

/// <summary>
/// The sound output. A voice is one playing instance of a clip; several voices of one clip may overlap.
/// Without a sound card the desktop device plays nothing and reports <see cref="IsAvailable"/> false,
/// and every call stays safe.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts a voice and returns its handle (never 0).</summary>
    int Start(AudioClipAsset clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the frame's real seconds (streams are fed here).</summary>
    void Update(float unscaledDeltaTime);
}
