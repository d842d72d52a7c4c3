namespace Engine;

/// <summary>
/// What a recorded solution's checkpoints read from a running level. The engine knows no goal values;
/// the game answers through this, for the world it was made for.
/// </summary>
public interface ILevelReadout
{
    /// <summary>The goal value the object contributes to the level's progress; false when it carries none.</summary>
    bool TryGoalValue(SceneObject o, out float value);

    /// <summary>The level's progress sum as the completion test sees it this frame.</summary>
    float Progress { get; }

    /// <summary>True once the level has been completed.</summary>
    bool Solved { get; }
}
