using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of everything that lives in a <see cref="GameWorld"/> and can be destroyed: scene objects and
/// their components. A destroyed instance compares equal to <c>null</c> with <c>==</c>, so a field that
/// still holds it reads as absent, the way optional references are tested throughout the game.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True from the moment the object (or its scene object) was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAbsent = a is null || a.IsDestroyed;
        var bAbsent = b is null || b.IsDestroyed;
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True when the reference is set and not destroyed.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
