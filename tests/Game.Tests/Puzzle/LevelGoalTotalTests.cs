using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>The greatest sum a level's goal values can reach, which the level frame takes as the threshold a level leaves out.</summary>
public class LevelGoalTotalTests
{
    [Fact]
    public void Goal_parts_and_dials_give_one_a_progress_line_its_reach_and_each_object_counts_once()
    {
        var host = new HeadlessHost();
        var built = new List<SceneObject>();
        host.World.Build(() =>
        {
            SceneObject Make(string name)
            {
                var o = host.World.CreateObject(name);
                built.Add(o);
                return o;
            }
            var sum = Make("Main Camera").AddComponent<LevelMainProgress>();
            Make("Blossom").AddComponent<swipeObjectAnimation>().isGoal = true;
            Make("Thorn").AddComponent<swipeObjectAnimation>();
            var listedGoal = Make("Listed goal");
            listedGoal.AddComponent<swipeObjectAnimation>().isGoal = true;
            var planet = Make("Planet");
            planet.AddComponent<CircularAnimation>();
            var line = Make("Line");
            line.AddComponent<swipeProgressLine>().maxProgress = 3f;
            var plain = Make("Plain");
            sum.progressObjects.AddRange([listedGoal, planet, line, plain, null]);
        });
        // Blossom 1, the listed goal 1 (once), the planet 1, the line 3; the thorn and the plain object none.
        Assert.Equal(6, LevelGoalTotal.Of(built));
    }
}
