using System.Numerics;
using Engine;

namespace Game.Visibility;

/// <summary>
/// Shows a pointer image of its own while the pointer is over this object's collider, with its click point at
/// <see cref="hotSpot"/>, and gives the system pointer back when the pointer leaves, and also when the object
/// is switched off or goes with its scene while the pointer is still over it: the window never keeps a
/// hidden pointer.
/// </summary>
public sealed class ChangeCursor : Behaviour
{
    public SpriteAsset? cursorTexture;
    public CursorMode cursorMode;
    public Vector2 hotSpot;

    private bool _showing;

    protected override void OnPointerEnter()
    {
        if (cursorTexture is null) return;
        World.PointerImage.Show(cursorTexture, hotSpot, cursorMode);
        _showing = true;
    }

    protected override void OnPointerExit() => GiveBack();

    protected override void OnDisabled() => GiveBack();

    protected override void OnDestroyed() => GiveBack();

    private void GiveBack()
    {
        if (!_showing) return;
        _showing = false;
        World.PointerImage.Restore();
    }
}
