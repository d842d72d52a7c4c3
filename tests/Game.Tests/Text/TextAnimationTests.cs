/*
 * Drives text animations from level progress instead of time. Scene builds a level holding a
 * TextAnimation and a textGroupBehaviour, At sets the progress and steps the host, and the tests
 * then read the resulting normalized time. That time is the progress in whole frames, divided by
 * the frames per segment and by the number of segments. The frame rounding and the character list
 * are tested without a scene.
 */
using Engine;
using Game.Tests.Puzzle;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>English level texts scrubbed by the level's progress, and the character list of a resource.</summary>
public class TextAnimationTests
{
    private sealed class Scene
    {
        public LevelFixture Level { get; }
        public TextAnimation Text { get; private set; } = null!;
        public textGroupBehaviour Group { get; private set; } = null!;
        public Animator TextAnimator { get; private set; } = null!;

        /// <summary>
        /// The fields are filled inside the build callback, before the first step, so the
        /// behaviours see them on their first frame. The group gets the same keys and frames as the
        /// text but no steps, start or offset.
        /// </summary>
        public Scene(int keys, int steps, float frames, float startGlobal = 0f, float offset = 0f)
        {
            Level = LevelFixture.Create([], level =>
            {
                // Lies far above the highest progress set here, which is 4.
                level.Completion.progressTreshold = 99;
                var o = level.World.CreateObject("LevelText");
                TextAnimator = WithClip(o);
                Text = o.AddComponent<TextAnimation>();
                (Text.animationKeys, Text.steps, Text.amountOfFrames) = (new int[keys], steps, frames);
                (Text.startGlobalProgress, Text.ProgressOffset) = (startGlobal, offset);
                var g = level.World.CreateObject("Group");
                WithClip(g);
                Group = g.AddComponent<textGroupBehaviour>();
                (Group.animationKeys, Group.amountOfFrames) = (new int[keys], frames);
            });
            Level.Host.Step();
        }

        /// <summary>
        /// The offset stands in for the whole progress: the expected values hold only if the level
        /// itself adds nothing to it.
        /// </summary>
        public void At(float progress)
        {
            Level.Progress.progressOffset = progress;
            Level.Host.Step(2);
        }

        private static Animator WithClip(SceneObject o)
        {
            var animator = o.AddComponent<Animator>();
            animator.States.Add(new AnimatorState { Name = "Lines", Clip = new AnimationClip("Lines", 1f, false, []) });
            return animator;
        }
    }

    /// <summary>
    /// Progress 1.25 is 12.5 frames, rounded to 12, and 12 / 10 / 4 = 0.3. Progress 1.35 is 13.5
    /// frames, rounded to 14, which gives 0.35. At 4 the last key is reached and the time is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.25f, 0.3f)]
    [InlineData(1.35f, 0.35f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 1f)]
    public void Four_keys_of_ten_frames_move_one_key_per_progress_unit_in_whole_frames(float progress, float expected)
    {
        var scene = new Scene(keys: 4, steps: 0, frames: 10f);

        scene.At(progress);

        Assert.Equal(expected, scene.Text.animationProgress, 5);
        Assert.Equal(expected, scene.TextAnimator.CurrentNormalizedTime, 5);
        // With speed 0 the animator does not move on by itself, so its time comes from the
        // progress alone.
        Assert.Equal(0f, scene.TextAnimator.Speed);
        Assert.Equal(expected, scene.Group.animationProgress, 5);
    }

    [Fact]
    public void Without_keys_the_steps_count_the_segments()
    {
        var scene = new Scene(keys: 0, steps: 5, frames: 10f);

        scene.At(2.5f);

        // Progress 2.5 is 25 frames; over 10 frames a segment and 5 segments that is 0.5.
        Assert.Equal(25f / 10f / 5f, scene.Text.animationProgress, 5);
    }

    [Fact]
    public void A_text_with_a_later_start_waits_for_it_and_then_moves_on_from_its_offset()
    {
        var scene = new Scene(keys: 4, steps: 0, frames: 10f, startGlobal: 2f, offset: 1f);

        // Below the start of 2 the counter rests on its offset of 1, which is one key of four, or
        // 0.25. At progress 3 it is 3 - 2 + 1 = 2, or 0.5.
        scene.At(1.5f);
        Assert.Equal(1f, scene.Text.progressCounter);
        Assert.Equal(0.25f, scene.Text.animationProgress, 5);

        scene.At(3f);
        Assert.Equal(2f, scene.Text.progressCounter);
        Assert.Equal(0.5f, scene.Text.animationProgress, 5);
    }

    /// <summary>
    /// Halves go to the even frame: 0.5 becomes 0 and 1.5 becomes 2, while 12.5 becomes 12 and 13.5
    /// becomes 14.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 10f, 12f)]
    [InlineData(1.35f, 10f, 14f)]
    [InlineData(0.05f, 10f, 0f)]
    [InlineData(0.15f, 10f, 2f)]
    public void A_frame_is_the_progress_in_frames_rounded_half_to_even(float progress, float frames, float expected) =>
        Assert.Equal(expected, new TextAnimation { amountOfFrames = frames }.getFrame(progress));

    /// <summary>
    /// Keys and steps are both 0, so there is no segment count to divide by. The time must be 0
    /// here, not the infinity that 30 / 10 / 0 would give.
    /// </summary>
    [Fact]
    public void A_text_without_frames_or_segments_stays_on_its_first_frame()
    {
        var scene = new Scene(keys: 0, steps: 0, frames: 10f);

        scene.At(3f);

        Assert.Equal(0f, scene.Text.animationProgress);
        Assert.Equal(0f, scene.TextAnimator.CurrentNormalizedTime);
    }

    /// <summary>
    /// Upper and lower case count as different characters, so "Пруд пруд" keeps both П and п, and
    /// the space is kept once as well.
    /// </summary>
    [Theory]
    [InlineData("abcabd", "abcd")]
    [InlineData("Пруд пруд", "Пруд п")]
    [InlineData("中文中文한국어", "中文한국어")]
    [InlineData("", "")]
    public void The_used_characters_keep_each_character_once_at_its_first_place(string text, string expected) =>
        Assert.Equal(expected, FindUsedCharacters.RemoveDoubles(new TextResource("Localization/XX/XX", text)));
}
