namespace Engine;

/// <summary>
/// An audio device that plays nothing and remembers every request; voices run for their clip's length
/// in frame time, so "is playing" behaves as on a real device. For tests and the headless host. Like a
/// real device it allocates nothing per sound once warm (voices are reused), so allocation tests can
/// play with sound on.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly Stack<Voice> _spare = [];
    private readonly List<int> _finished = [];
    private int _nextVoice = 1;

    public readonly record struct Played(string Clip, float Volume, bool Loop);

    private sealed class Voice
    {
        public AudioClipAsset Clip { get; set; } = null!;
        public bool Loop { get; set; }
        public float Elapsed { get; set; }
        public float Volume { get; set; }
    }

    public bool IsAvailable => true;

    /// <summary>Every voice started, in order.</summary>
    public List<Played> Starts { get; } = [];

    public int Start(AudioClipAsset clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        var voice = _spare.Count > 0 ? _spare.Pop() : new Voice();
        (voice.Clip, voice.Loop, voice.Elapsed, voice.Volume) = (clip, loop, 0f, volume);
        _voices[id] = voice;
        Starts.Add(new Played(clip.Name, volume, loop));
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) _spare.Push(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, voice) in _voices)
        {
            voice.Elapsed += unscaledDeltaTime;
            if (!voice.Loop && voice.Elapsed >= voice.Clip.LengthSeconds) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }
}
