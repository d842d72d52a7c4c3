using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// The decoded sound of one clip plus aliases of it, so several one-shots of the clip can overlap.
/// An alias shares the decoded samples and only adds a playback cursor, so the pool grows on demand
/// up to <see cref="MaxInstances"/>; past that the instance started longest ago is taken over.
/// Only created while the audio device is open.
/// </summary>
internal sealed class SoundPool
{
    /// <summary>More overlapping copies of one short clip than this are not heard apart.</summary>
    public const int MaxInstances = 8;

    private readonly List<Instance> _instances = [];
    private long _starts;

    private sealed class Instance(Sound sound)
    {
        public Sound Sound { get; } = sound;
        public int Voice { get; set; }
        public long StartedAt { get; set; }
    }

    private SoundPool(Sound sound) => _instances.Add(new Instance(sound));

    public int Count => _instances.Count;

    /// <summary>Decodes a sound file's bytes (".wav" or ".ogg", by <paramref name="fileType"/>); null when raylib cannot use them.</summary>
    public static SoundPool? TryCreate(byte[] bytes, string fileType)
    {
        var wave = Raylib.LoadWaveFromMemory(fileType, bytes);
        if (!Raylib.IsWaveValid(wave)) return null;
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound) ? new SoundPool(sound) : null;
    }

    /// <summary>Plays the clip from its start as the given voice, on a free or the oldest instance.</summary>
    public void Play(int voice, float volume)
    {
        var instance = FreeInstance() ?? AddAlias() ?? Oldest();
        Raylib.StopSound(instance.Sound);
        instance.Voice = voice;
        instance.StartedAt = ++_starts;
        Raylib.SetSoundVolume(instance.Sound, volume);
        Raylib.PlaySound(instance.Sound);
    }

    public bool IsPlaying(int voice) => Owned(voice) is { } i && Raylib.IsSoundPlaying(i.Sound);

    public void SetVolume(int voice, float volume)
    {
        if (Owned(voice) is { } i) Raylib.SetSoundVolume(i.Sound, volume);
    }

    public void Stop(int voice)
    {
        if (Owned(voice) is not { } i) return;
        Raylib.StopSound(i.Sound);
        i.Voice = 0;
    }

    /// <summary>Unloads the aliases, then the sound they share. Called before the device closes.</summary>
    public void Unload()
    {
        for (var k = _instances.Count - 1; k >= 1; k--) Raylib.UnloadSoundAlias(_instances[k].Sound);
        Raylib.UnloadSound(_instances[0].Sound);
        _instances.Clear();
    }

    private Instance? Owned(int voice) => voice == 0 ? null : _instances.Find(i => i.Voice == voice);

    private Instance? FreeInstance() => _instances.Find(i => !Raylib.IsSoundPlaying(i.Sound));

    private Instance? AddAlias()
    {
        if (_instances.Count >= MaxInstances) return null;
        var alias = Raylib.LoadSoundAlias(_instances[0].Sound);
        if (!Raylib.IsSoundValid(alias)) return null;
        var instance = new Instance(alias);
        _instances.Add(instance);
        return instance;
    }

    private Instance Oldest() => _instances.MinBy(i => i.StartedAt)!;
}
