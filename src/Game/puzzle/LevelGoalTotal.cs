using Engine;
using Engine.Loading;

namespace Game.Puzzle;

/// <summary>
/// The most a level's goal values can sum to, for a completion threshold the level does not write
/// (<c>progressTreshold: "=LevelGoalTotal"</c> in the level frame): a scrubbed part marked as a goal and
/// a dial's turned part listed in the progress sum each give at most 1, a listed progress line its
/// <see cref="swipeProgressLine.maxProgress"/>. Each object counts once, however it joined the sum.
/// </summary>
public sealed class LevelGoalTotal : IDerivedValue
{
    public object? Compute(Component owner, IReadOnlyList<SceneObject> built) => Of(built);

    /// <summary>The whole part of the greatest sum the built objects' goal values can reach.</summary>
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
        var total = 0f;
        foreach (var goal in goals) total += MostOf(goal);
        return (int)MathF.Floor(total);
    }

    /// <summary>The most one goal object gives, read from the behaviour the progress sum reads it from.</summary>
    private static float MostOf(SceneObject goal) =>
        goal.GetComponent<swipeObjectAnimation>() is null && goal.GetComponent<CircularAnimation>() is null
        && goal.GetComponent<swipeProgressLine>() is { } line
            ? line.maxProgress
            : 1f;
}
