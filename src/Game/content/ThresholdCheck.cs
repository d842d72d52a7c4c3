using Engine.Loading;
using Game.Puzzle;
using Game.Puzzle.Levels;

namespace Game.Content;

/// <summary>A level whose completion threshold is more than its goal values can ever sum to can never be solved.</summary>
public sealed class ThresholdCheck : IContentCheck
{
    public void Check(BuiltContent content, DiagnosticSink sink)
    {
        foreach (var (name, world, completion) in ContentScenes.Levels(content))
        {
            var total = LevelGoalTotal.Of(ContentScenes.AllObjects(world));
            // The clock's yellow dial joins the goals during play, once it first nears its goal.
            if (world.FindFirst<ClockLevel>(true) is { yellow: not null }) total += 1;
            if (completion.progressTreshold > total)
                ContentScenes.Report(sink, content, name, completion.SceneObject, LevelContentCodes.ThresholdAboveGoals,
                    $"progressTreshold {completion.progressTreshold} is more than the level's goal values can sum to ({total}); leave it out to use the goal total");
        }
    }
}
