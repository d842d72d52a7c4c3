using System.Numerics;

namespace Engine;

/// <summary>
/// A control the arrow keys can turn: it says which pointer gesture moves it one step (one item, one
/// anchor, one rest point) in a direction, and the focus navigator plays that gesture as the pointer, so
/// the control sees a press, drags and a release exactly as from the mouse.
/// </summary>
public interface IKeyTurnable
{
    /// <summary>
    /// The gesture that moves the control one step: +1 forward (clockwise, or along the line), −1 back.
    /// False when the control cannot be turned now.
    /// </summary>
    bool TryKeyStep(int direction, out KeyStep step);
}

/// <summary>
/// One key step as a pointer gesture: a turn of <see cref="Degrees"/> (positive clockwise) around
/// <see cref="Pivot"/>, or a straight drag by <see cref="DragBy"/> world units, played over
/// <see cref="Seconds"/> (long enough that no control reads it as a flick).
/// </summary>
public readonly record struct KeyStep(Vector2 Pivot, float Degrees, Vector2 DragBy, bool IsTurn, float Seconds)
{
    /// <summary>Slower than every control's flick time, so a step is a plain drag.</summary>
    public const float DefaultSeconds = 0.6f;

    public static KeyStep Turn(Vector2 pivot, float degrees) => new(pivot, degrees, Vector2.Zero, true, DefaultSeconds);

    public static KeyStep Drag(Vector2 by) => new(Vector2.Zero, 0f, by, false, DefaultSeconds);
}
