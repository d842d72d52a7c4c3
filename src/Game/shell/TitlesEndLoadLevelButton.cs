using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The continue button of the end titles: the background music fades away while the titles run (their own
/// piece plays) and comes back 3.5 seconds after the button is released.
/// </summary>
public sealed class TitlesEndLoadLevelButton : Behaviour
{
    public MusicBehaviour? globalMusicScript;
    public SceneObject? menuController;

    protected override void OnStart()
    {
        menuController = World.Find(MenuPaths.Root);
        globalMusicScript = BackgroundMusic.Of(World);
        if (globalMusicScript is not { } music || !SoundOn) return;
        music.muted = true;
        music.fadeOut = true;
        music.fadeIn = false;
        music.fadeSpeed = 0.004f;
    }

    protected override void OnPointerRelease()
    {
        if (globalMusicScript is not { } music || !SoundOn) return;
        music.muted = false;
        music.fadeOut = false;
        music.fadeIn = true;
        music.fadeSpeed = 0.003f;
        music.timerThreshold = 3.5f;
    }

    private bool SoundOn => World.Preferences.GetInt(PrefKeys.SoundEnabled) == 1;
}
