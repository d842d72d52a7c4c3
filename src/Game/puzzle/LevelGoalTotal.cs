using Engine;
using Engine.Loading;

namespace Game.Puzzle;

/// <summary>
/// The most a level's goal values can sum to, for a completion threshold the level does not write
/// (<c>progressTreshold: "=LevelGoalTotal"</c> in the level frame): each goal part (a scrubbed part
/// marked as a goal, or an object listed in the progress sum that carries a goal value, such as a dial's
/// turned part) gives at most 1.
/// </summary>
public sealed class LevelGoalTotal : IDerivedValue
{
    public object? Compute(Component owner, IReadOnlyList<SceneObject> built) => Of(built);

    /// <summary>The number of distinct goal-carrying objects among the built ones.</summary>
    public static int Of(IReadOnlyList<SceneObject> built)
    {
        var goals = new HashSet<SceneObject>();
        foreach (var o in built)
        {
            if (o.GetComponent<swipeObjectAnimation>() is { isGoal: true }) goals.Add(o);
            if (o.GetComponent<LevelMainProgress>() is not { } sum) continue;
            foreach (var listed in sum.progressObjects)
                if (listed is not null && LevelMainProgress.TryGoalValue(listed, out _)) goals.Add(listed);
        }
        return goals.Count;
    }
}
