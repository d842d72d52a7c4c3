using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// The sound output on raylib's audio device. It needs no window; the host creates it once, after
/// <c>InitWindow</c>, and must call <see cref="Dispose"/> before <c>CloseWindow</c> (raylib crashes
/// when sounds are unloaded after the window has closed). Without a usable sound card it logs one line, reports
/// <see cref="IsAvailable"/> false and every call does nothing. Clips are read from their files on
/// first use and kept until disposal; one-shots of one clip overlap on a small pool of aliases;
/// loops play through music streams fed in <see cref="Update"/>. Call from the game thread only.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Stream buffer in frames per half: 0.19 s at 44.1 kHz (0.37 s for a 22.05 kHz loop), so a loop
    /// keeps playing through a frame that takes that long instead of stuttering.
    /// </summary>
    private const int StreamBufferFrames = 8192;

    private readonly ILog _log;
    private readonly Dictionary<string, ClipSounds> _clips = [];
    private readonly Dictionary<int, IVoice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice = 1;
    private bool _open;

    /// <summary>Opens the system's default sound output. raylib has one device per process, so only one of these may be open.</summary>
    public RaylibAudioDevice(ILog log)
    {
        _log = log;
        if (Raylib.IsAudioDeviceReady())
            throw new InvalidOperationException("raylib's audio device is already open: dispose the other RaylibAudioDevice first.");
        AlsaMessages.Silenced(Raylib.InitAudioDevice);
        _open = Raylib.IsAudioDeviceReady();
        if (!_open)
        {
            _log.Warning("no audio device; sound is off");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public bool IsAvailable => _open;

    public int Start(AudioClipAsset clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        if (!_open) return id;
        if (!_clips.TryGetValue(clip.FullPath, out var sounds))
            _clips[clip.FullPath] = sounds = new ClipSounds(clip.FullPath, _log);
        var level = Math.Clamp(volume, 0f, 1f);
        var voice = loop ? sounds.StartLoop(level) : sounds.StartOneShot(id, level);
        if (voice is not null) _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Release();
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.IsPlaying;

    /// <summary>Feeds the loop streams and forgets one-shots that have ended or were taken over.</summary>
    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, voice) in _voices)
        {
            voice.Update();
            if (!voice.IsPlaying) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    /// <summary>
    /// Stops every voice, unloads every sound and closes the device; later calls do nothing. Call
    /// before <c>CloseWindow</c>. Safe to call twice.
    /// </summary>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        foreach (var voice in _voices.Values) voice.Release();
        _voices.Clear();
        foreach (var sounds in _clips.Values) sounds.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
