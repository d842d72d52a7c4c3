using Engine;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// How a box opened from the menu panel takes the panel's place: its own close button moves onto the
/// panel's close button (keeping its own depth), and the panel's close button stops taking presses until
/// the box is closed again.
/// </summary>
internal static class BoxPlacement
{
    public static void CoverMenuClose(SceneObject? boxCloseButton, SceneObject? menuCloseButton)
    {
        if (!menuCloseButton) return;
        if (boxCloseButton)
        {
            var at = menuCloseButton!.Transform.Position;
            var own = boxCloseButton!.Transform.Position;
            boxCloseButton.Transform.Position = own with { X = at.X, Y = at.Y };
        }
        SetColliderOf(menuCloseButton, false);
    }

    public static void SetColliderOf(SceneObject? o, bool enabled)
    {
        if (o && o!.GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
    }

    public static void Fade(FadeAndColliderSwitch? fade, bool show)
    {
        if (fade) fade!.isActive = show;
    }

    /// <summary>True when the fade exists and its object is faded in or fading in.</summary>
    public static bool IsUp(FadeAndColliderSwitch? fade) => fade && fade!.isActive;

    public static FadeAndColliderSwitch? FadeOf(SceneObject? o) => o ? o!.GetComponent<FadeAndColliderSwitch>() : null;
}
