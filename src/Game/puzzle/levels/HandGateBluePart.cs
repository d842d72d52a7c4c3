using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>The gate's blue part shows, with its colliders, only once the puzzle level is solved.</summary>
public sealed class HandGateBluePart : Behaviour
{
    public const string PuzzleKey = "PuzzleCompleted";

    protected override void OnStart()
    {
        if (GetComponent<FadeAndColliderSwitch>() is { } fade) fade.isActive = World.Preferences.GetInt(PuzzleKey) > 0;
    }
}
