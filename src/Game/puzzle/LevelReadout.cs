using Engine;

namespace Game.Puzzle;

/// <summary>
/// Answers a recorded solution's checkpoints for the level loaded in a world: goal values as the progress
/// sum counts them, the sum itself and whether the completion detector has fired.
/// </summary>
public sealed class LevelReadout(GameWorld world) : ILevelReadout
{
    public bool TryGoalValue(SceneObject o, out float value) => LevelMainProgress.TryGoalValue(o, out value);

    public float Progress => world.FindFirst<LevelMainProgress>()?.levelProgress ?? 0f;

    public bool Solved => world.FindFirst<levelComplitedIndication>()?.levelCompleted ?? false;
}
