namespace Engine;

/// <summary>
/// A change of state an <see cref="Animator"/> makes by itself. It leaves <see cref="From"/> ("" or
/// "*" for any state) for <see cref="To"/> when every condition it has holds: the bool
/// <see cref="Parameter"/> (when named) equals <see cref="Value"/>, and, with <see cref="AtEnd"/>, a
/// non-looping state has reached normalized time 1. A transition with neither condition never fires.
/// A transition into the state already playing fires only with <see cref="AtEnd"/> (a replay).
/// </summary>
public sealed class AnimatorTransition
{
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    /// <summary>The bool parameter tested; "" for none.</summary>
    public string Parameter { get; set; } = "";

    public bool Value { get; set; } = true;

    public bool AtEnd { get; set; }

    /// <summary>True when the transition leaves the named state.</summary>
    public bool Leaves(string state) => From is "" or "*" || From == state;
}
