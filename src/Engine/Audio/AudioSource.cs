namespace Engine;

/// <summary>
/// Plays clips through the world's audio device. A disabled source (or one on an inactive object)
/// plays nothing; a muted source takes requests silently, at volume 0, so unmuting a loop makes it
/// heard again. Volume is clamped to 0..1.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> _oneShots = [];
    private float _volume = 1f;
    private bool _mute;
    private int _voice;

    public AudioClipAsset? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voice != 0 && World.Audio.IsPlaying(_voice);

    private float Effective(float scale) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    /// <summary>Starts the clip from its beginning, replacing what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = World.Audio.Start(Clip, Effective(1f), Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        World.Audio.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip once at volume × scale, overlapping whatever plays already.</summary>
    public void PlayOneShot(AudioClipAsset? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        // A loop rather than RemoveAll with a lambda: clicks play while a control is dragged, and a
        // capturing lambda would allocate on every one.
        var audio = World.Audio;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!audio.IsPlaying(_oneShots[i])) _oneShots.RemoveAt(i);
        _oneShots.Add(audio.Start(clip, Effective(volumeScale), false));
    }

    private void ApplyVolume()
    {
        if (_voice != 0 && SceneObject is not null) World.Audio.SetVolume(_voice, Effective(1f));
    }

    private protected override void OnEnabledChanged()
    {
        if (!Enabled) StopAll();
        else if (PlayOnEnable && SceneObject.ActiveInHierarchy) Play();
    }

    /// <summary>Called by the world when the object's activation changes or it is destroyed.</summary>
    internal void OnActivationChanged(bool active)
    {
        if (!active) StopAll();
        else if (PlayOnEnable && Enabled) Play();
    }

    private void StopAll()
    {
        Stop();
        foreach (var v in _oneShots) World.Audio.Stop(v);
        _oneShots.Clear();
    }
}
