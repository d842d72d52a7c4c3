using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The menu icon: a press gives the warning feedback and opens the panel of <see cref="menu"/>. The menu
/// key (M, a gamepad's Start) does the same while the icon could be pressed.
/// </summary>
public sealed class OpenMenuButton : Behaviour
{
    public SceneObject? menu;
    // Scenes may set hideMenuButton; the button itself does not read it.
    public bool hideMenuButton;
    public MenuBehaviour? menuBehaviour;

    protected override void OnTick()
    {
        if (Input.KeyWentDown(GameKey.Menu) && GetComponent<Collider2D>() is { Enabled: true }) OnPointerPress();
    }

    protected override void OnPointerPress()
    {
        if (menuBehaviour) menuBehaviour!.SoundHapticFeedback(HapticPatterns.Warning);
        if (menu && menu!.GetComponent<MenuBehaviour>() is { } target) target.OpenMenu();
    }
}
