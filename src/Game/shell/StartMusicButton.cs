using Engine;

namespace Game.Shell;

/// <summary>A tap that starts the background music from its beginning.</summary>
public sealed class StartMusicButton : Behaviour
{
    public AudioSource? musicController;

    protected override void OnStart() => musicController = World.Find(BackgroundMusic.ObjectName)?.GetComponent<AudioSource>();

    protected override void OnPointerPress() => musicController?.Play();
}
