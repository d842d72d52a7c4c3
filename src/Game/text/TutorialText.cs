using Engine;

namespace Game.Text;

/// <summary>The way out of the tutorial, for the closing text's button or its animation: once the tutorial has ended, the next scene loads.</summary>
public sealed class TutorialText : Behaviour
{
    public const string MusicControllerName = "MusicController";

    public string level = "";

    /// <summary>Loads <see cref="level"/> after the tutorial's end, with the music controller's sound.</summary>
    public void loadLevel()
    {
        if (World.MainCameraObject?.GetComponent<TutorialLevel>() is not { endReached: true }) return;
        World.Find(MusicControllerName)?.GetComponent<AudioSource>()?.Play();
        World.LoadScene(level);
    }

    protected override void OnPointerRelease() => loadLevel();
}
