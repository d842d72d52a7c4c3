/*
 * Tests the completion of the hand level, which depends on whether the puzzle was completed
 * earlier. Without the puzzle, the goal alone completes the level and stores the hand's prize;
 * with it, the selector must also stand at its goal, and the gate is stored as well. Hand.Create
 * sets the preferences before building the world, and Run then puts the goal and the selector in
 * place and lets the detector react.
 */
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Visibility;

namespace Game.Tests.Puzzle.Levels;

public class HandLevelTests
{
    private sealed class Hand
    {
        public HeadlessHost Host = new();
        public HandlevelComplited Detector = null!;
        public LevelMainProgress Progress = null!;
        public swipeObjectAnimation Goal = null!;
        public CircularAnimation Selector = null!;
        public FadeAndColliderSwitch SelectorFade = null!;
        public loadLevelButton Button = null!;

        /// <summary>
        /// A null argument leaves its key out of the preferences, which is a different start from a
        /// stored 0; the theory covers both.
        /// </summary>
        public static Hand Create(int? puzzle, int? storedHand = null)
        {
            var h = new Hand();
            if (puzzle is { } p) h.Host.Preferences.SetInt("PuzzleCompleted", p);
            if (storedHand is { } s) h.Host.Preferences.SetInt("HandCompleted", s);
            h.Host.Preferences.SetInt("SoundEnabled", 1);
            var w = h.Host.World;
            w.Build(() =>
            {
                var camera = w.CreateObject("Main Camera");
                camera.AddComponent<Camera>().IsMain = true;
                h.Progress = camera.AddComponent<LevelMainProgress>();
                h.Detector = camera.AddComponent<HandlevelComplited>();
                camera.AddComponent<AudioSource>();
                h.Detector.progressTreshold = 1;
                h.Detector.gong = new AudioClipAsset("sounds/gong.wav", "/dev/null", 3f);
                h.Goal = LevelFixture.ScrubbedItem(w, "Goal");
                h.Goal.isGoal = true;
                var selector = w.CreateObject("Selector");
                selector.AddComponent<Animator>();
                h.Selector = selector.AddComponent<CircularAnimation>();
                // The selector's goal is its start: goal value 1 exactly at progress 0.
                h.Selector.goalAtZero = true;
                h.Selector.progressStartPoint = 0.5f;
                h.Selector.progressEndPoint = 0.5f;
                // Starts away from the selector's goal, so the level cannot complete through it
                // before a test calls Run.
                h.Selector.animationProgress = 0.4f;
                h.SelectorFade = selector.AddComponent<FadeAndColliderSwitch>();
                selector.AddComponent<CircularObjectController>();
                h.Detector.modificator = selector;
                var button = w.CreateObject("Continue");
                h.Button = button.AddComponent<loadLevelButton>();
                h.Button.moveMapOnStart = true;
                h.Detector.completeButton = button;
            });
            // The first tick lets the detector find the selector's scripts; Create hands it only
            // the object.
            h.Host.Step();
            return h;
        }

        public void Run(float selectorProgress)
        {
            // Puts the goal item at its goal, which meets the threshold of 1, so the outcome now
            // depends on the puzzle and the selector.
            Goal.animationProgress = 0.5f;
            Selector.animationProgress = selectorProgress;
            Host.Step(3);
        }
    }

    /// <summary>
    /// With the puzzle missing or 0, a selector at 0.4 does not matter. With the puzzle at 1 the
    /// same 0.4 blocks completion, and 0 brings both prizes.
    /// </summary>
    [Theory]
    // "PuzzleCompleted", the selector's progress (at its goal at 0), completes, "HandCompleted", "GateCompleted"
    [InlineData(null, 0.4f, true, 1, 0)]
    [InlineData(0, 0.4f, true, 1, 0)]
    [InlineData(1, 0.4f, false, 0, 0)]
    [InlineData(1, 0f, true, 1, 1)]
    public void The_gate_is_solved_only_with_the_puzzle_and_the_selector_at_its_goal(int? puzzle, float selector, bool completes, int hand, int gate)
    {
        var h = Hand.Create(puzzle);
        Assert.NotNull(h.Detector.modificatorCircAnimScript);
        Assert.NotNull(h.Detector.modificatorCircObjCtrlScript);
        h.Run(selector);
        Assert.Equal(completes, h.Detector.levelCompleted);
        Assert.Equal(hand, h.Host.Preferences.GetInt("HandCompleted"));
        Assert.Equal(gate, h.Host.Preferences.GetInt("GateCompleted"));
        // With the gate solved, the button is marked for the second ending and no longer moves the
        // map on start; with the hand alone it keeps its setting.
        Assert.Equal(gate == 1, h.Button.secondEndCompleted);
        Assert.Equal(gate != 1, h.Button.moveMapOnStart);
        // Completion fades the selector out; an unsolved level leaves it there to be turned.
        Assert.Equal(!completes, h.SelectorFade.isActive);
    }

    [Fact]
    public void Completion_runs_once_sounds_the_gong_once_and_never_lowers_a_stored_prize()
    {
        // A stored 3 is higher than the 1 that completion writes for a new player, so a plain
        // overwrite would show.
        var h = Hand.Create(puzzle: null, storedHand: 3);
        h.Run(0.4f);
        h.Host.Preferences.DeleteKey("GateCompleted");
        h.Host.Step(30);
        Assert.True(h.Detector.levelCompleted);
        Assert.Equal(3, h.Host.Preferences.GetInt("HandCompleted"));
        // More than thirty ticks have passed since completion, so a gong started on each tick
        // would be counted many times.
        Assert.Single(h.Host.Audio.Starts);
    }
}
