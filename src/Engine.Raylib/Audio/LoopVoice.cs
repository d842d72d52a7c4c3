using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// A clip played over and over through a raylib music stream. The stream decodes the file straight
/// from the clip's pinned bytes and wraps to the start inside the decoder, so the loop point is
/// seamless; a sound restarted when it ends left about 10 ms of silence (one frame's wait) at every
/// wrap. The stream must be fed every frame.
/// </summary>
internal sealed unsafe class LoopVoice : IVoice
{
    private Music _music;
    private bool _loaded;

    private LoopVoice(Music music)
    {
        _music = music;
        _loaded = true;
    }

    /// <summary>
    /// Opens a stream over the pinned bytes and starts it; null when raylib cannot decode them. Ogg Vorbis
    /// loops wrap inside the decoder as WAV loops do.
    /// </summary>
    public static LoopVoice? TryStart(PinnedWav wav, float volume, bool ogg)
    {
        Music music;
        var extension = ogg ? ".ogg\0"u8 : ".wav\0"u8;
        fixed (byte* type = extension)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Address, wav.Length);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        Raylib.UpdateMusicStream(music);
        return new LoopVoice(music);
    }

    public bool IsPlaying => _loaded && Raylib.IsMusicStreamPlaying(_music);

    public void SetVolume(float volume)
    {
        if (_loaded) Raylib.SetMusicVolume(_music, volume);
    }

    public void Update()
    {
        if (_loaded) Raylib.UpdateMusicStream(_music);
    }

    public void Release()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }
}
