using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The title scene's own rules: Escape quits the game, and the menu's open button stays faded out so the
/// menu cannot be opened over the title, until the tap starts to leave (the tap then fades it in for the
/// next scene).
/// </summary>
public sealed class TitleMainScript : Behaviour
{
    // Scenes may set sound and fadeSpeed; nothing reads them.
    public AudioSource? sound;
    public float fadeSpeed = 0.01f;
    public bool hideMenuButton = true;
    public SceneObject? openMenuButton;
    public FadeAndColliderSwitch? openMenuButtonFACS;
    public StartTap? startTap;

    protected override void OnStart()
    {
        // The scene's own menu copy removes itself when a menu already survives from an earlier scene, so
        // the surviving button is looked up when the scene's reference is gone.
        if (!openMenuButton) openMenuButton = World.Find(MenuPaths.OpenButton);
        openMenuButtonFACS = openMenuButton?.GetComponent<FadeAndColliderSwitch>();
        startTap = World.FindFirst<StartTap>();
    }

    protected override void OnTick()
    {
        if (Input.EscapeWentDown) World.Platform.RequestQuit();
        if (hideMenuButton && openMenuButtonFACS is { } fade && startTap is not { Leaving: true }) fade.isActive = false;
    }
}
