using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer as every behaviour reads it, set once per frame just before the pointer events are sent
/// (see <see cref="Behaviour"/>): its screen and world position, the button's frame flags, the pressed
/// object, and where the press landed. World points are taken through the pressing camera, the main
/// camera when the press began (or the main camera now when nothing is held). A drag's
/// <see cref="Travel"/> is measured against that camera, so the camera's own movement during the drag
/// (a map scrolling under the finger) cancels out.
/// </summary>
public sealed class PointerState
{
    /// <summary>Where the pointer is, in screen pixels of the game view (y up).</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The world point under the pointer through <see cref="Camera"/> (zero without a camera).</summary>
    public Vector2 WorldPosition { get; private set; }

    /// <summary>The pressing camera while the button is held, else the main camera; null without one.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The primary button went down in this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The primary button is held (already false in the release frame).</summary>
    public bool Held { get; private set; }

    /// <summary>The primary button came up in this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>The object whose collider took the current press, while it is held and exists.</summary>
    public SceneObject? PressedObject => _pressed is { IsDestroyed: false } ? _pressed : null;

    /// <summary>The world point where the last press landed, through the pressing camera as it stood then.</summary>
    public Vector2 PressPoint { get; private set; }

    /// <summary>Where the pressing camera stood when the last press began.</summary>
    public Vector3 PressCameraPosition { get; private set; }

    /// <summary>
    /// How far the pointer has moved over the picture since the last press, in world units: the world
    /// point now minus the press point, less the pressing camera's own movement since the press.
    /// </summary>
    public Vector2 Travel { get; private set; }

    private SceneObject? _pressed;

    /// <summary>Takes this frame's input; called by the world before the pointer events.</summary>
    internal void Update(InputSnapshot input, Camera? mainCamera)
    {
        ScreenPosition = input.PointerPosition;
        WentDown = input.PrimaryWentDown;
        Held = input.PrimaryHeld;
        WentUp = input.PrimaryWentUp;
        // The pressing camera is kept for the press; a camera destroyed meanwhile gives way to the main one.
        if (WentDown || !(Held || WentUp) || Camera is null || Camera.IsDestroyed) Camera = mainCamera;
        WorldPosition = Camera?.ScreenToWorld(ScreenPosition) ?? Vector2.Zero;
        var cameraAt = Camera?.Transform.Position ?? Vector3.Zero;
        if (WentDown)
        {
            PressPoint = WorldPosition;
            PressCameraPosition = cameraAt;
        }
        var cameraMoved = cameraAt - PressCameraPosition;
        Travel = WorldPosition - PressPoint - new Vector2(cameraMoved.X, cameraMoved.Y);
    }

    /// <summary>Notes the object that took the press, or that the press ended; called by the pointer router.</summary>
    internal void SetPressed(SceneObject? pressed) => _pressed = pressed;
}
