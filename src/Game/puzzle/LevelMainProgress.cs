using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// The level's progress sum, on the main camera's object: every tick <see cref="levelProgress"/> becomes
/// the level's starting offset plus the goal values of <see cref="progressObjects"/>. It also holds the
/// count of the player's moves, which the controls increment.
/// </summary>
public sealed class LevelMainProgress : Behaviour, ILevelProgress
{
    public float levelProgress;
    public float progressOffset;
    public int moves;
    public List<SceneObject?> progressObjects = [];

    float ILevelProgress.levelProgress => levelProgress;

    protected override void OnStart() =>
        progressOffset = World.Preferences.GetInt(PrefKeys.CurrentLevelStartProgress);

    protected override void OnTick()
    {
        levelProgress = progressOffset;
        foreach (var o in progressObjects)
            if (o is not null && !o.IsDestroyed && TryGoalValue(o, out var value)) levelProgress += value;
    }

    /// <summary>
    /// The goal value an object contributes, read from the first goal-carrying behaviour it has (a scrubbed
    /// part, then a circular animation, then a progress line); false when it has none.
    /// </summary>
    public static bool TryGoalValue(SceneObject o, out float value)
    {
        if (o.GetComponent<swipeObjectAnimation>() is { } part)
        {
            value = part.localLevelProgress;
            return true;
        }
        if (o.GetComponent<CircularAnimation>() is { } turned)
        {
            value = turned.localLevelProgress;
            return true;
        }
        // A progress line counts its position as it stands, 0..maxProgress.
        if (o.GetComponent<swipeProgressLine>() is { } line)
        {
            value = line.progress;
            return true;
        }
        value = 0f;
        return false;
    }
}
