using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>Holds the colliders that stand in for a dial elsewhere in the picture; it only notes the dial's circular animation.</summary>
public sealed class AnimRemoteHandlers : Behaviour
{
    public Collider2D?[] colliders = [];
    public CircularAnimation? animScript;

    protected override void OnStart() => animScript = GetComponent<CircularAnimation>();
}
