/*
 * Checks that DoubleLevelKeyModificator picks one of two level keys by whether the control key is
 * stored, and that completion, button and move counter follow the choice. TwoKeys.Create wires
 * script, dial and button inside the level's configure callback, so they exist before the level is
 * handed back. Tests then read the chosen values at once, or call ThresholdAt to move the dial and
 * step the host first.
 */
using Engine;
using Game.Map;
using Game.Modes;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Tests.Modes;

namespace Game.Tests.Puzzle.Levels;

public class TwoKeyLevelTests
{
    /// <summary>The expert level with a selector dial and a level button, counting as "DayCompleted" or "NightCompleted" by "DawnCompleted".</summary>
    private sealed class TwoKeys
    {
        public ExpertLevel Level = null!;
        public DoubleLevelKeyModificator Keys = null!;
        public CircularAnimation Selector = null!;
        public loadLevelButton Button = null!;

        public static TwoKeys Create(bool controlSolved)
        {
            var t = new TwoKeys();
            t.Level = ExpertLevel.Create(5, 8, configure: l =>
            {
                // Stored before the script is added, so it is in place whenever the script first
                // reads it. When false, the key stays absent rather than 0.
                if (controlSolved) l.Host.Preferences.SetInt("DawnCompleted", 1);
                var w = l.World;
                var selector = w.CreateObject("Selector");
                selector.AddComponent<Animator>();
                t.Selector = selector.AddComponent<CircularAnimation>();
                t.Button = w.CreateObject("Continue").AddComponent<loadLevelButton>();
                t.Keys = l.CameraObject.AddComponent<DoubleLevelKeyModificator>();
                t.Keys.modificator = selector;
                t.Keys.completeCircle = t.Button;
                t.Keys.controlLevelKey = "DawnCompleted";
                t.Keys.firstKey = "DayCompleted";
                t.Keys.secondKey = "NightCompleted";
                t.Keys.firstPath = "DayPath";
                t.Keys.secondPath = "NightPath";
                t.Keys.progressTreshold = 2;
                t.Keys.changeMapPos = true;
                t.Keys.startMapPos = 7f;
                t.Keys.firstEndMapPos = 14f;
                t.Keys.secondEndMapPos = 21f;
                t.Keys.emFirstKeyGold = 3;
                t.Keys.emFirstKeySilver = 5;
                t.Keys.emSecondKeyGold = 6;
                t.Keys.emSecondKeySilver = 9;
            });
            return t;
        }

        public int ThresholdAt(float selector)
        {
            // The threshold follows the dial during a tick, so the dial is set first and one step
            // is run; reading at once would give the result for the previous position.
            Selector.animationProgress = selector;
            Level.Host.Step();
            return Level.Level.Completion.progressTreshold;
        }
    }

    [Theory]
    [InlineData(false, "DayCompleted", "DayPath", 14f, 3, 5)]
    [InlineData(true, "NightCompleted", "NightPath", 21f, 6, 9)]
    public void The_control_level_decides_the_key_the_path_the_map_end_and_the_move_limits(bool controlSolved, string key, string path, float mapEnd, int gold, int silver)
    {
        var t = TwoKeys.Create(controlSolved);
        Assert.Equal(key, t.Level.Level.Completion.progressKeyName);
        Assert.Equal(path, t.Button.pathName);
        Assert.Equal(7f, t.Button.mapStartPoint);
        Assert.Equal(mapEnd, t.Button.mapEndPoint);
        Assert.Equal(gold, t.Level.Counter.goldMoves);
        Assert.Equal(silver, t.Level.Counter.silverMoves);
    }

    /// <summary>
    /// Without the control key 0.5 lowers the threshold from 2 to 1 and 0.49 does not; with it the
    /// ends 0 and 1 do, and 0.01 does not.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1)]
    [InlineData(false, 0.49f, 2)]
    [InlineData(false, 0f, 2)]
    [InlineData(false, 1f, 2)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 1f, 1)]
    [InlineData(true, 0.5f, 2)]
    [InlineData(true, 0.01f, 2)]
    public void The_selector_lowers_the_threshold_only_where_the_current_case_asks(bool controlSolved, float selector, int threshold)
    {
        var t = TwoKeys.Create(controlSolved);
        Assert.Equal(threshold, t.ThresholdAt(selector));
    }

    [Fact]
    public void A_solve_stores_the_key_of_the_case_with_the_prize_of_its_own_limits()
    {
        var t = TwoKeys.Create(controlSolved: true);
        // Called for its effect only: 0 is a lowering position in this case, so the threshold is 1
        // when the level is solved.
        t.ThresholdAt(0f);
        // Six moves just meet the second key's gold limit of 6 but exceed both limits of the first
        // key, 3 and 5, so the stored value tells which pair was applied.
        t.Level.MakeMoves(6);
        t.Level.Solve();
        Assert.Equal(3, t.Level.Host.Preferences.GetInt("NightCompleted"));
        Assert.False(t.Level.Host.Preferences.HasKey("DayCompleted"));
    }
}
