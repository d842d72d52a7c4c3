using System.Numerics;
using Engine;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// A button on a map that makes a set of paths flash when tapped (a release after less than
/// <see cref="clickTreshold"/> of vertical pointer travel), showing the player where unsolved levels lead.
/// </summary>
public sealed class ShowPathMapButton : Behaviour
{
    public SceneObject?[] paths = [];
    // Scenes may set levelPrefKey; nothing reads it.
    public string levelPrefKey = "";
    public bool mouseDown;
    public Vector3 mouseStartPos;
    public Vector3 camMouseDownPos;
    public Vector3 difference;
    public float mouseOffset;
    public float clickTreshold = 0.2f;

    protected override void OnPointerPress() => mouseDown = true;

    protected override void OnPointerDrag() => mouseDown = true;

    protected override void OnPointerRelease()
    {
        mouseDown = false;
        if (MathF.Abs(mouseOffset) >= clickTreshold) return;
        foreach (var path in paths)
            if (path is { IsDestroyed: false } && path.GetComponent<BlinkPathOnClick>() is { } blink) blink.isBlinking = true;
    }

    protected override void OnTick()
    {
        PointerTravel.Track(Pointer, ref mouseStartPos, ref camMouseDownPos, ref difference, ref mouseOffset);
    }
}
