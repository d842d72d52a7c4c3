/*
 * Tests the forest camera's three effects: a higher frame rate while it exists, backdrops that
 * move with part of the progress, and a bloom threshold that eases when the level is full. Forest
 * builds ten goal items in two stacks, and its Progress method spreads a wanted sum over them, so
 * the script adds up the total itself before it drives the effects.
 */
using Engine;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Visibility;

namespace Game.Tests.Puzzle.Levels;

public class ForestCameraTests
{
    private sealed class Forest
    {
        public HeadlessHost Host = new();
        public SceneObject Camera = null!;
        public MainCameraScript Script = null!;
        public BloomEffect Bloom = null!;
        public FBFAnimationScript Ruin = null!, Own = null!, Woods = null!;
        public List<swipeObjectAnimation> Items = [];

        /// <summary>Two earliest stacks of five items each, so a full level sums to 10.</summary>
        public static Forest Create()
        {
            var f = new Forest();
            var w = f.Host.World;
            w.Build(() =>
            {
                f.Camera = w.CreateObject("Main Camera");
                f.Camera.AddComponent<Camera>().IsMain = true;
                f.Bloom = f.Camera.AddComponent<BloomEffect>();
                f.Bloom.Threshold = 0.55f;
                f.Own = f.Camera.AddComponent<FBFAnimationScript>();
                f.Ruin = w.CreateObject("Ruin_Back").AddComponent<FBFAnimationScript>();
                f.Woods = w.CreateObject("Forest_Back").AddComponent<FBFAnimationScript>();
                f.Script = f.Camera.AddComponent<MainCameraScript>();
                for (var s = 0; s < 2; s++)
                {
                    var stack = w.CreateObject($"Stack{s}").AddComponent<SwipeStackBehaviour>();
                    // Stacks and items are switched off so that their own ticks do not replace the
                    // progress values the tests write.
                    stack.Enabled = false;
                    for (var i = 0; i < 5; i++)
                    {
                        var item = w.CreateObject($"Item{i}", stack.SceneObject).AddComponent<swipeObjectAnimation>();
                        item.Enabled = false;
                        stack.items.Add(item.SceneObject);
                        f.Items.Add(item);
                    }
                    f.Script.progressObjects.Add(stack.SceneObject);
                }
            });
            f.Host.Step();
            return f;
        }

        /// <summary>
        /// Fills the items in order, each taking at most 1: a sum of 3.5 gives 1, 1, 1, 0.5 and
        /// then zeros.
        /// </summary>
        public void Progress(float sum)
        {
            foreach (var item in Items)
            {
                item.localLevelProgress = Math.Clamp(sum, 0f, 1f);
                sum -= item.localLevelProgress;
            }
            Host.Step();
        }
    }

    [Fact]
    public void The_forest_draws_at_sixty_frames_while_its_camera_runs_and_at_thirty_again_after()
    {
        var f = Forest.Create();
        Assert.Equal(60, f.Host.World.Clock.TargetFrameRate);
        // Destroying the camera is what gives the rate back; without that, the next level would go
        // on at sixty.
        f.Host.World.Destroy(f.Camera);
        f.Host.Step();
        Assert.Equal(30, f.Host.World.Clock.TargetFrameRate);
    }

    /// <summary>
    /// Between the limits the backdrop is (sum − 3) / 2, so 3.5 gives 0.25 and 4.9 gives 0.95. At
    /// exactly 5 the formula would give 1, but nothing is written and the backdrop keeps its 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(3.5f, 0.25f)]
    [InlineData(4.9f, 0.95f)]
    [InlineData(5f, 0f)]
    public void The_backdrops_follow_the_progress_only_strictly_between_three_and_five(float sum, float backdrop)
    {
        var f = Forest.Create();
        f.Progress(sum);
        Assert.Equal(sum, f.Script.levelProgress, 4);
        foreach (var fbf in new[] { f.Ruin, f.Own, f.Woods }) Assert.Equal(backdrop, fbf.animationProgress, 4);
    }

    [Fact]
    public void A_full_level_eases_the_bloom_down_to_its_on_threshold_and_a_broken_one_back_up()
    {
        var f = Forest.Create();
        f.Progress(9.9f);
        // Just short of full, the threshold must not have moved at all.
        Assert.Equal(0.55f, f.Bloom.Threshold);
        var seen = new List<float>();
        f.Progress(10f);
        seen.Add(f.Bloom.Threshold);
        for (var i = 0; i < 15; i++)
        {
            f.Host.Step();
            seen.Add(f.Bloom.Threshold);
        }
        // Each tick takes off 0.03, the first in the tick the level becomes full: 0.55 − 0.03 =
        // 0.52, and after ten ticks 0.25, where it stops.
        Assert.Equal(0.52f, seen[0], 4);
        Assert.Equal(0.25f, seen[9], 4);
        Assert.All(seen.Skip(9), t => Assert.Equal(0.25f, t, 4));
        f.Progress(9f);
        // The way back is just as gradual, 0.25 + 0.03 in one tick, while the script's stored
        // starting threshold stays at 0.55.
        Assert.Equal(0.28f, f.Bloom.Threshold, 4);
        Assert.Equal(0.55f, f.Script.newbloomTreshold);
    }
}
