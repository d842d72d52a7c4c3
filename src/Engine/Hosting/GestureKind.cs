namespace Engine;

/// <summary>What one step of a recorded solution does with the pointer.</summary>
public enum GestureKind
{
    /// <summary>Moves to a world point and presses the primary button.</summary>
    Press,

    /// <summary>Moves around a pivot by some degrees (positive is clockwise) over some frames, button held.</summary>
    Turn,

    /// <summary>Moves in a straight line to a world point over some frames, button held.</summary>
    Drag,

    /// <summary>Lets the button go.</summary>
    Release,

    /// <summary>Lets frames pass without input.</summary>
    Wait,
}
