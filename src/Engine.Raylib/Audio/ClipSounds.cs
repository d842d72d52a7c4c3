namespace Engine.Desktop.Audio;

/// <summary>
/// What the device holds for one clip file: its bytes, read once, the decoded pool for one-shots and
/// the pinned bytes for loops, each made on first use. A file that cannot be read or decoded is
/// logged once, naming the file, and the clip stays silent from then on.
/// </summary>
internal sealed class ClipSounds(string fullPath, ILog log)
{
    private byte[]? _bytes;
    private bool _unreadable;
    private bool _poolFailed;
    private bool _loopFailed;
    private SoundPool? _pool;
    private PinnedWav? _pinned;

    private bool Ogg => fullPath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);

    /// <summary>Plays the clip once as the given voice; null when the clip cannot be played.</summary>
    public IVoice? StartOneShot(int voice, float volume)
    {
        if (_pool is null && !_poolFailed && Bytes() is { } bytes)
        {
            _pool = SoundPool.TryCreate(bytes, Ogg ? ".ogg" : ".wav");
            _poolFailed = _pool is null;
            if (_poolFailed) log.Error($"Sound '{fullPath}' could not be decoded as {(Ogg ? "an Ogg Vorbis" : "a PCM WAV")} file; it stays silent.");
        }
        if (_pool is null) return null;
        _pool.Play(voice, volume);
        return new OneShotVoice(_pool, voice);
    }

    /// <summary>Starts the clip looping on a stream of its own; null when the clip cannot be streamed.</summary>
    public IVoice? StartLoop(float volume)
    {
        if (_loopFailed) return null;
        _pinned ??= Bytes() is { } bytes ? new PinnedWav(bytes) : null;
        var loop = _pinned is null ? null : LoopVoice.TryStart(_pinned, volume, Ogg);
        if (loop is null && _pinned is not null)
            log.Error($"Sound '{fullPath}' could not be opened as a looping stream; the loop stays silent.");
        _loopFailed = loop is null;
        return loop;
    }

    /// <summary>Unloads the decoded sounds and unpins the bytes; called after every voice is released.</summary>
    public void Unload()
    {
        _pool?.Unload();
        _pool = null;
        _pinned?.Release();
        _pinned = null;
    }

    private byte[]? Bytes()
    {
        if (_bytes is not null || _unreadable) return _bytes;
        try
        {
            _bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unreadable = true;
            log.Error($"Sound '{fullPath}' could not be read: {e.Message}");
        }
        return _bytes;
    }
}
