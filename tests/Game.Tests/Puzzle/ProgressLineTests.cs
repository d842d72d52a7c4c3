/*
 * Drives a draggable progress line through simulated pointer input and checks where it goes while
 * held, after release and at rest. The nested scene builds a level with one line and one
 * background part, and its Drag, Release and Settle are called in that order. A drag shifts the
 * line by a limited offset, and the release starts a glide to a whole number. The background is
 * scrubbed by the same drag and plays on its own once the line is let go.
 */
using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>A progress line across the level (a tenth of a line unit per world unit of drag) over a looping background.</summary>
public class ProgressLineTests
{
    private sealed class Scene
    {
        public LevelFixture Level { get; }
        public swipeProgressLine Line { get; private set; } = null!;
        public swipeObjectAnimation Background { get; private set; } = null!;

        public Scene(float maxProgress, float start, float maxOffset = 1f)
        {
            Level = LevelFixture.Create([], level =>
            {
                // Far above 5, the highest position used here, so a resting line does not complete
                // the level in the middle of a test.
                level.Completion.progressTreshold = 99;
                Background = LevelFixture.ScrubbedItem(level.World, "Wheel");
                var o = level.World.CreateObject("Line");
                // Reaches 6 units to each side of its object, so the press at x = -2 lands on the
                // line.
                o.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 3f);
                Line = o.AddComponent<swipeProgressLine>();
                (Line.maxProgress, Line.progress, Line.nearestPoint) = (maxProgress, start, start);
                (Line.mouseMaxOffset, Line.animSpeed) = (maxOffset, 0.5f);
                // Flicks within a tenth to a half of a unit of drag, as a scene with this reach would set them.
                (Line.fSwipeMinDist, Line.fSwipeMaxDist) = (0.05f, 0.5f);
                Line.background = Background.SceneObject;
                // Registers the line by hand, which lets its position count in levelProgress.
                level.Progress.progressObjects.Add(o);
            });
            Level.Host.Step();
        }

        /// <summary>Presses on the line and drags sideways by world units over the frames, holding one frame more.</summary>
        public void Drag(float worldUnits, int frames)
        {
            Level.Host.Pointer.PressAt(new Vector2(-2f, 0f));
            Level.Host.Pointer.DragTo(new Vector2(-2f + worldUnits, 0f), frames);
            Level.Host.Step();
        }

        public void Release() => Level.Host.Pointer.Release();

        /// <summary>
        /// Exact float comparison works because the glide ends by landing on nearestPoint itself.
        /// The whole-number test also rules out a line that is held between two positions.
        /// </summary>
        public void Settle() => Level.Host.StepUntil(() => Line.progress == Line.nearestPoint && Line.progress % 1f == 0f, 200, "the line to rest");
    }

    /// <summary>
    /// Frames separate a flick from a slow drag: 4 units over 30 frames give 2.4 and fall back to
    /// 2, while 1 unit over 3 frames gives only 2.1 yet goes on to 3. The last two rows push
    /// against the ends 0 and 5, where neither drag nor flick leads further.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 30, 2.4f, 2f)]
    [InlineData(2f, 6f, 30, 2.6f, 3f)]
    [InlineData(2f, -4f, 30, 1.6f, 2f)]
    [InlineData(2f, 1f, 3, 2.1f, 3f)]
    [InlineData(2f, -1f, 3, 1.9f, 1f)]
    [InlineData(0f, -6f, 3, 0f, 0f)]
    [InlineData(5f, 6f, 3, 5f, 5f)]
    public void Released_the_line_rests_on_the_nearest_whole_number_or_after_a_flick_on_the_next(
        float start, float drag, int frames, float released, float restsOn)
    {
        var scene = new Scene(5f, start);
        scene.Drag(drag, frames);
        Assert.Equal(released, scene.Line.progress, 3);
        scene.Release();
        scene.Settle();
        Assert.Equal(restsOn, scene.Line.progress);
    }

    [Fact]
    public void The_glide_moves_at_its_speed_and_stops_on_the_rest_point_without_overshoot()
    {
        var scene = new Scene(5f, 2f);
        scene.Drag(4f, 30);
        scene.Release();
        scene.Level.Host.Step(3);
        // Half a unit a second: the release's own step and four ticks of 1/30 s took 2.4 down by about 0.083.
        Assert.Equal(2.4f - 5 * 0.5f / 30f, scene.Line.progress, 0.001f);
        // Tracks the minimum, so a dip below 2 that is later corrected still fails. The remaining
        // 0.317 takes about 19 ticks at 0.5 / 30 each, well within the 60 steps.
        var lowest = scene.Line.progress;
        for (var i = 0; i < 60; i++)
        {
            scene.Level.Host.Step();
            lowest = MathF.Min(lowest, scene.Line.progress);
        }
        Assert.Equal(2f, lowest);
        Assert.Equal(2f, scene.Line.progress);
    }

    /// <summary>
    /// A drag of 40 units would be worth 4 line units, so the limit alone sets the result: 2 + 1, 2
    /// + 0.5, and no movement at a limit of 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 40f, 3f)]
    [InlineData(0.5f, 40f, 2.5f)]
    [InlineData(0f, 40f, 2f)]
    public void The_drag_never_exceeds_the_largest_offset(float maxOffset, float drag, float progress)
    {
        var scene = new Scene(5f, 2f, maxOffset);
        scene.Drag(drag, 60);
        Assert.Equal(progress, scene.Line.progress, 3);
        Assert.True(MathF.Abs(scene.Line.mouseOffset) <= maxOffset);
    }

    [Fact]
    public void The_background_follows_the_drag_from_the_other_end_once_past_its_clip_and_plays_while_the_line_settles()
    {
        var scene = new Scene(5f, 2f);
        scene.Background.animationProgress = 0.8f;
        scene.Level.Host.Step();
        scene.Drag(2f, 20);
        // The line's offset of 0.2 is added to the starting 0.8, which reaches the clip's end
        // exactly without going past it.
        Assert.Equal(1f, scene.Background.animationProgress, 3);
        scene.Level.Host.Pointer.DragTo(new Vector2(3f, 0f), 10);
        scene.Level.Host.Step();
        // Once past 1 the background is measured from 0: the drag of 0.5 shows as 0.5.
        Assert.Equal(0f, scene.Line.backAnimStartProgress);
        Assert.Equal(0.5f, scene.Background.animationProgress, 3);
        scene.Release();
        scene.Level.Host.Step();
        Assert.False(scene.Background.oneFramePlayback);
        Assert.Equal(1f, scene.Background.animationSpeed);
    }

    [Fact]
    public void A_line_at_rest_adds_its_position_to_the_progress_sum()
    {
        var scene = new Scene(3f, 3f);
        scene.Level.Host.Step();
        Assert.Equal(3f, scene.Level.Progress.levelProgress);
    }
}
