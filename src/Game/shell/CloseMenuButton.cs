using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// Closes the menu panel: on a press with the light feedback, and on Escape without feedback while its own
/// collider is enabled, that is while the panel is up and no dialog of the panel has blocked it.
/// </summary>
public sealed class CloseMenuButton : Behaviour
{
    public SceneObject? menu;
    public Collider2D? collider;

    protected override void OnStart() => collider = GetComponent<Collider2D>();

    protected override void OnPointerPress()
    {
        if (Menu is not { } target) return;
        target.SoundHapticFeedback(HapticPatterns.ImpactLight);
        target.CloseMenu(false);
    }

    protected override void OnTick()
    {
        if (Input.EscapeWentDown && collider && collider!.Enabled) Menu?.CloseMenu(false);
    }

    private MenuBehaviour? Menu => menu ? menu!.GetComponent<MenuBehaviour>() : null;
}
