using System.Numerics;
using Engine;

namespace Game.Map;

/// <summary>
/// The tap-versus-drag measure of buttons on scrolling scenes: how far the pointer has travelled up or down
/// the screen since the press, in world units. The camera's own movement cancels out, so a drag counts the
/// same whether or not the map scrolls under the finger.
/// </summary>
public static class PointerTravel
{
    /// <summary>The world point under the pointer on the main camera's plane, or null without a main camera.</summary>
    public static Vector3? PointerWorld(GameWorld world)
    {
        if (world.MainCamera is not { } camera) return null;
        return new Vector3(camera.ScreenToWorld(world.Input.PointerPosition), camera.Transform.Position.Z);
    }

    /// <summary>The main camera's position, or zero without a main camera.</summary>
    public static Vector3 CameraPosition(GameWorld world) => world.MainCamera?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// The vertical travel: the camera y at the press minus the y that would keep the pressed point under the
    /// pointer, where <paramref name="difference"/> is the pointer's world point minus the camera position now.
    /// </summary>
    public static float Vertical(Vector3 camMouseDownPos, Vector3 mouseStartPos, Vector3 difference) =>
        camMouseDownPos.Y - (mouseStartPos.Y - difference.Y);

    /// <summary>
    /// Follows the pointer for a button's tap test, once per tick: at the press it records where the press
    /// landed and where the camera stood; while the button is held it updates the pointer's offset from the
    /// camera and the vertical travel since the press. The values live on the buttons, which expose them.
    /// </summary>
    public static void Track(GameWorld world, ref Vector3 mouseStartPos, ref Vector3 camMouseDownPos, ref Vector3 difference, ref float mouseOffset)
    {
        if (world.Input.PrimaryWentDown)
        {
            if (PointerWorld(world) is { } pressed) mouseStartPos = pressed;
            camMouseDownPos = CameraPosition(world);
        }
        if (!world.Input.PrimaryHeld || PointerWorld(world) is not { } pointer) return;
        difference = pointer - CameraPosition(world);
        mouseOffset = Vertical(camMouseDownPos, mouseStartPos, difference);
    }
}
