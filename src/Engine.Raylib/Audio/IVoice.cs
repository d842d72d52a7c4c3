namespace Engine.Desktop.Audio;

/// <summary>One playing instance of a clip on the raylib device, behind a voice handle.</summary>
internal interface IVoice
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    /// <summary>Called once per frame while the voice is in the device's table.</summary>
    void Update();

    /// <summary>Stops the voice and frees what it alone holds; the voice is never used again.</summary>
    void Release();
}
