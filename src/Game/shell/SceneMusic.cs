using Engine;

namespace Game.Shell;

/// <summary>
/// Names the piece the background music plays in this scene (the title and each map carry one; levels
/// carry none, so their map's piece goes on through them without a restart). On its first tick, once
/// every start has run: when the background music already plays this piece nothing changes; when it
/// plays another, that one fades out quickly and this one then fades in at the music's own pace; when
/// it is silent this piece starts at once.
/// </summary>
public sealed class SceneMusic : Behaviour
{
    public AudioClipAsset? music;

    /// <summary>Volume step per frame while the old piece gives way (about a second from full volume).</summary>
    public float switchFadeSpeed = 0.03f;

    private MusicBehaviour? _background;
    private float _ownFadeSpeed;
    private bool _decided;
    private bool _waiting;

    protected override void OnTick()
    {
        if (!_decided) Decide();
        else if (_waiting && Source is { IsPlaying: false } source)
        {
            _waiting = false;
            _background!.fadeSpeed = _ownFadeSpeed;
            Begin(source);
        }
    }

    // Left before the old piece had faded out (a level tapped at once): this scene's piece starts now,
    // so the level that follows plays it instead of silence.
    protected override void OnDestroyed()
    {
        if (!_waiting || Source is not { } source) return;
        _waiting = false;
        _background!.fadeSpeed = _ownFadeSpeed;
        Begin(source);
    }

    private void Decide()
    {
        _decided = true;
        _background = BackgroundMusic.Of(World);
        if (music is null || Source is not { } source) return;
        if (source.IsPlaying && source.Clip == music) return;
        if (!source.IsPlaying)
        {
            Begin(source);
            return;
        }
        _ownFadeSpeed = _background!.fadeSpeed;
        _background.fadeSpeed = switchFadeSpeed;
        _background.StopMusic();
        _waiting = true;
    }

    private AudioSource? Source => _background ? _background!.aSource : null;

    private void Begin(AudioSource source)
    {
        source.Clip = music;
        source.Loop = true;
        _background!.PlayMusic();
    }
}
