using Engine;
using Game.Shell;

namespace Game.Puzzle.Levels;

/// <summary>The rain stops when the level is solved, and the thunder fades out and stays silent.</summary>
public sealed class RainControlScript : Behaviour
{
    public ParticleSystem? rainParticlSystem;
    public AudioSource? thunder;
    public float fadeSpeed = 0.01f;
    // Scenes may set thunderVolume; nothing reads it.
    public float thunderVolume = 0.5f;

    private levelComplitedIndication? _completion;
    private MusicBehaviour? _thunderFade;

    protected override void OnStart()
    {
        _completion = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        _thunderFade = thunder?.GetComponent<MusicBehaviour>();
    }

    protected override void OnTick()
    {
        if (_completion is not { levelCompleted: true }) return;
        rainParticlSystem?.Stop();
        if (_thunderFade is null) return;
        _thunderFade.fadeOut = true;
        _thunderFade.fadeIn = false;
        _thunderFade.muted = true;
        _thunderFade.fadeSpeed = fadeSpeed;
    }
}
