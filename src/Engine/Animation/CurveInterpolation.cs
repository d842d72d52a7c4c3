namespace Engine;

/// <summary>How a curve moves between two neighbouring keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from one key's value to the next.</summary>
    Linear,

    /// <summary>A step: a key's value holds until the next key's time.</summary>
    Constant,

    /// <summary>
    /// A cubic Hermite segment with automatic tangents: at an inner key the slope is the one through
    /// its two neighbours, except that a key which is a local peak or trough (or equal to a neighbour)
    /// gets a flat slope, and the first and last keys are flat. Motion therefore eases out of and into
    /// rests and turning points and passes through other keys without a kink.
    /// </summary>
    Smooth,
}
