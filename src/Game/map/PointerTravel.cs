using System.Numerics;
using Engine;

namespace Game.Map;

/// <summary>
/// The tap-versus-drag record of buttons on scrolling scenes, kept in the buttons' own fields from the
/// world's pointer once per tick: where the last press landed and where the camera stood then, and while
/// the button is held the pointer's offset from the camera and its vertical travel since the press (the
/// camera's own movement cancelled, so a drag counts the same whether or not the map scrolls under it).
/// </summary>
public static class PointerTravel
{
    public static void Track(PointerState pointer, ref Vector3 mouseStartPos, ref Vector3 camMouseDownPos, ref Vector3 difference, ref float mouseOffset)
    {
        if (pointer.Camera is not { } camera) return;
        var z = camera.Transform.Position.Z;
        if (pointer.WentDown)
        {
            mouseStartPos = new Vector3(pointer.PressPoint, z);
            camMouseDownPos = pointer.PressCameraPosition;
        }
        if (!pointer.Held) return;
        difference = new Vector3(pointer.WorldPosition, z) - camera.Transform.Position;
        mouseOffset = pointer.Travel.Y;
    }
}
