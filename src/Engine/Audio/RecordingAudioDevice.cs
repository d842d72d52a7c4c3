namespace Engine;

/// <summary>
/// An audio device that plays nothing and remembers every request; voices run for their clip's length
/// in frame time, so "is playing" behaves as on a real device. For tests and the headless host.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextVoice = 1;

    public sealed record Played(string Clip, float Volume, bool Loop);

    private sealed class Voice(AudioClipAsset clip, bool loop)
    {
        public AudioClipAsset Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Elapsed { get; set; }
        public float Volume { get; set; }
    }

    public bool IsAvailable => true;

    /// <summary>Every voice started, in order.</summary>
    public List<Played> Starts { get; } = [];

    public int Start(AudioClipAsset clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        _voices[id] = new Voice(clip, loop) { Volume = volume };
        Starts.Add(new Played(clip.Name, volume, loop));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float unscaledDeltaTime)
    {
        List<int>? finished = null;
        foreach (var (id, voice) in _voices)
        {
            voice.Elapsed += unscaledDeltaTime;
            if (!voice.Loop && voice.Elapsed >= voice.Clip.LengthSeconds) (finished ??= []).Add(id);
        }
        if (finished is not null) foreach (var id in finished) _voices.Remove(id);
    }
}
