/*
 * Checks when a level counts as completed and what completion sets off: the stored result, the
 * locked controls, the gong and the bloom pulse. The Level helper builds a LevelFixture without
 * stacks and fills it with goal parts, so a test sets animationProgress directly instead of
 * turning anything. Stepping the host then lets the parts compute their goal values,
 * LevelMainProgress add them up and levelComplitedIndication compare the sum with
 * progressTreshold. Preferences and fields go in during the build, before the first frame, because
 * the components start from them. Results are read from the detector's flags, the preferences, the
 * recorded audio starts and the bloom threshold.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Tests.Puzzle;

public class LevelCompletionTests
{
    private const string Key = "Level7";

    /// <summary>
    /// The recording audio device reports this clip as "gong", the file name without folder and
    /// extension, which is the name the played-sound assertion compares.
    /// </summary>
    private static readonly AudioClipAsset Gong = new("sounds/gong.wav", "/dev/null", 3f);

    /// <summary>A level with goal parts resting at the given progress values (0.5 is a goal value of 1).</summary>
    private static (LevelFixture Level, List<swipeObjectAnimation> Goals) Level(float[] goalProgress, int threshold, Action<LevelFixture>? configure = null, Action<IPreferenceStore>? prefs = null)
    {
        // Filled inside the build callback, which has run by the time Create returns, so the
        // returned list is complete and in the order of goalProgress.
        var goals = new List<swipeObjectAnimation>();
        LevelFixture? made = null;
        var level = LevelFixture.Create([], l =>
        {
            made = l;
            // Preferences are seeded while the level is still being built, so the start offset and
            // the sound setting are in place when the components start.
            prefs?.Invoke(l.Host.Preferences);
            l.Completion.progressTreshold = threshold;
            l.Completion.progressKeyName = Key;
            l.Completion.gong = Gong;
            for (var i = 0; i < goalProgress.Length; i++)
            {
                var part = LevelFixture.ScrubbedItem(l.World, $"Goal{i}");
                part.isGoal = true;
                part.animationProgress = goalProgress[i];
                goals.Add(part);
            }
            // Runs last so that a test can override the defaults set above, such as the key name,
            // and can add objects beside the goal parts.
            configure?.Invoke(l);
        });
        return (level, goals);
    }

    /// <summary>
    /// A part at 0.5 is worth 1 and at either end 0, so 0.5, 0 and 1 add up to 1. The comparison
    /// has no tolerance: 0.49995 is worth 0.9999, and the sum of 2.9999 misses 3. Overshooting
    /// fails as well: an offset of 1 plus three solved parts makes 4, not 3.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.5f, 0.5f, 0.49995f }, 3, false)]
    [InlineData(0, new[] { 0.5f, 0.5f, 0.5f }, 3, true)]
    [InlineData(1, new[] { 0.5f, 0.5f }, 3, true)]
    [InlineData(1, new[] { 0.5f, 0.5f, 0.5f }, 3, false)]
    [InlineData(2, new float[0], 2, true)]
    [InlineData(0, new[] { 0.5f, 0f, 1f }, 1, true)]
    public void The_level_completes_when_offset_plus_goal_values_equal_the_threshold_exactly(int startProgress, float[] goals, int threshold, bool completes)
    {
        var (level, _) = Level(goals, threshold, prefs: p => p.SetInt(PrefKeys.CurrentLevelStartProgress, startProgress));
        level.Host.Step(3);
        Assert.Equal(startProgress, level.Progress.progressOffset);
        Assert.Equal(completes, level.Completion.levelCompleted);
        Assert.Equal(completes, level.Host.Preferences.HasKey(Key));
    }

    [Fact]
    public void Completion_waits_for_the_button_to_come_up_and_happens_in_the_release_frame()
    {
        var (level, goals) = Level([0.3f], 1);
        level.Host.Step();
        level.Host.Pointer.PressAt(new Vector2(4f, 6f));
        goals[0].animationProgress = 0.5f;
        level.Host.Step(5);
        // The sum has already reached the threshold here, so the held pointer is the one thing
        // that keeps the level open.
        Assert.Equal(1f, level.Progress.levelProgress);
        Assert.False(level.Completion.levelCompleted);
        level.Host.Pointer.Release();
        // No Step comes between the release and this check: Release itself has to run the frame in
        // which the level completes.
        Assert.True(level.Completion.levelCompleted);
    }

    [Fact]
    public void A_sum_that_leaves_the_threshold_before_the_release_does_not_complete()
    {
        var (level, goals) = Level([0.5f], 1);
        level.Host.Pointer.PressAt(new Vector2(4f, 6f));
        level.Host.Step(2);
        // Lowers the sum from 1 to 0.9 while the pointer is still down. Having met the threshold
        // earlier in the press must not be remembered at the release.
        goals[0].animationProgress = 0.45f;
        level.Host.Step(2);
        level.Host.Pointer.Release();
        level.Host.Step(3);
        Assert.False(level.Completion.levelCompleted);
    }

    /// <summary>
    /// The result behaves like the larger of the stored value and 1: a missing key or 0 becomes 1,
    /// while 2 and 3 survive a plain completion.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_stored_key_is_one_for_a_plain_completion_and_a_higher_result_is_kept(int? stored, int expected)
    {
        var (level, _) = Level([0.5f], 1, prefs: p => { if (stored is { } s) p.SetInt(Key, s); });
        level.Host.Step(2);
        Assert.True(level.Completion.levelCompleted);
        Assert.Equal(expected, level.Host.Preferences.GetInt(Key));
    }

    [Fact]
    public void An_empty_key_name_completes_without_storing_anything()
    {
        var (level, _) = Level([0.5f], 1, l => l.Completion.progressKeyName = "");
        level.Host.Step(2);
        Assert.True(level.Completion.levelCompleted);
        Assert.False(level.Host.Preferences.HasKey(""));
        Assert.False(level.Host.Preferences.HasKey(Key));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Completion_locks_and_fades_the_controls_opens_the_box_and_sounds_the_gong_once(int soundEnabled, bool gong)
    {
        FadeAndColliderSwitch controls = null!, menuFade = null!;
        BoxCollider2D mask = null!;
        Animator box = null!, own = null!;
        var (level, _) = Level([0.5f], 1, l =>
        {
            controls = l.World.CreateObject("Controls").AddComponent<FadeAndColliderSwitch>();
            var menu = l.World.CreateObject("MenuButton");
            menuFade = menu.AddComponent<FadeAndColliderSwitch>();
            mask = l.World.CreateObject("Mask").AddComponent<BoxCollider2D>();
            // Starts disabled so that the later check proves completion switched the mask on.
            mask.Enabled = false;
            var boxObject = l.World.CreateObject("CompleteBox");
            box = boxObject.AddComponent<Animator>();
            box.Parameters.Add(new AnimatorParameter { Name = "play" });
            // This animator sits on the camera object next to the detector, whereas the one with
            // "play" belongs to the separate box object.
            own = l.CameraObject.AddComponent<Animator>();
            own.Parameters.Add(new AnimatorParameter { Name = "bloom" });
            l.Completion.fadeScript = controls;
            l.Completion.collidersMask = mask;
            l.Completion.completeBox = boxObject;
            l.Completion.menuButton = menu;
        }, p => p.SetInt(PrefKeys.SoundEnabled, soundEnabled));
        // Ten frames are more than completion needs, so a gong started again in a later frame
        // would show up as a second entry in the exact list comparison below.
        level.Host.Step(10);
        Assert.False(controls.isActive);
        Assert.False(menuFade.isActive);
        Assert.True(mask.Enabled);
        Assert.True(box.GetBool("play"));
        Assert.True(own.GetBool("bloom"));
        Assert.Equal(gong ? [new RecordingAudioDevice.Played("gong", 0.9f, false)] : [], level.Host.Audio.Starts);
        Assert.Equal(gong, level.Completion.gongPlayed);
    }

    [Fact]
    public void Completion_runs_once()
    {
        var (level, _) = Level([0.5f], 1, prefs: p => p.SetInt(PrefKeys.SoundEnabled, 1));
        level.Host.Step(2);
        // Removing the key makes a second completion visible: if the detector ran its completion
        // again within the next 100 frames, the key would be back.
        level.Host.Preferences.DeleteKey(Key);
        level.Host.Step(100);
        Assert.False(level.Host.Preferences.HasKey(Key));
        Assert.Single(level.Host.Audio.Starts);
    }

    [Fact]
    public void The_bloom_pulse_starts_after_completion_falls_to_its_peak_and_ends_exactly_at_rest()
    {
        // Starting at 0.3 gives a sum of 0.6, which keeps the level open and allows the resting
        // threshold to be checked before the pulse.
        var (level, goals) = Level([0.3f], 1, l => l.Completion.bloom = true);
        level.Host.Step(3);
        Assert.Equal(0.3f, level.Bloom.Threshold);
        goals[0].animationProgress = 0.5f;
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            level.Host.Step();
            seen.Add(level.Bloom.Threshold);
        }
        // IndexOf finds the first frame at the minimum, which splits the samples into a falling
        // and a rising part. An index above 0 shows that the pulse takes several frames to reach
        // its peak instead of jumping there.
        var lowest = seen.IndexOf(seen.Min());
        Assert.True(seen.Min() <= 0.15f);
        Assert.True(lowest > 0);
        for (var i = 1; i <= lowest; i++) Assert.True(seen[i] <= seen[i - 1]);
        for (var i = lowest + 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.Equal(0.3f, seen[^1]);
        Assert.False(level.Completion.makeBloom);
        // 1.25 per second at 30 ticks a second: about four ticks down and four up.
        Assert.InRange(seen.IndexOf(0.3f, lowest), 6, 11);
    }

    /// <summary>
    /// One row has the effect without the flag, the other the flag without the effect. The level
    /// must complete in both, so a missing effect may not stop the rest of the completion.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_the_bloom_flag_or_a_bloom_effect_the_threshold_is_left_alone(bool bloomFlag, bool removeEffect)
    {
        var (level, _) = Level([0.5f], 1, l =>
        {
            l.Completion.bloom = bloomFlag;
            if (removeEffect) l.World.Destroy(l.Bloom);
        });
        level.Host.Step(20);
        Assert.True(level.Completion.levelCompleted);
        // The fixture still holds the removed effect object, so its threshold can be read to show
        // that nothing wrote to it.
        Assert.Equal(0.3f, level.Bloom.Threshold);
    }

    [Fact]
    public void A_modificator_must_hold_its_goal_in_the_same_tick_as_the_sum()
    {
        swipeObjectAnimation modificator = null!;
        var (level, _) = Level([0.5f], 1, l =>
        {
            modificator = LevelFixture.ScrubbedItem(l.World, "Modificator");
            // At 0.4 its goal value is 0.8, short of a full 1. It isn't marked as a goal, so the
            // sum stays at 1 throughout and the modificator alone holds completion back.
            modificator.animationProgress = 0.4f;
            l.Completion.modificator = modificator.SceneObject;
        });
        level.Host.Step(3);
        Assert.False(level.Completion.levelCompleted);
        modificator.animationProgress = 0.5f;
        level.Host.Step(2);
        Assert.True(level.Completion.levelCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_start_point_is_written_only_when_the_menu_is_there(bool withMenu)
    {
        // With no goal parts the sum is 0 against a threshold of 1, so the value is written
        // without the level being completed.
        var (level, _) = Level([], 1, l =>
        {
            l.Completion.mapStartPoint = 12.5f;
            if (withMenu) l.World.CreateObject("MenuController");
        });
        level.Host.Step();
        Assert.Equal(withMenu, level.Host.Preferences.HasKey(PrefKeys.MapStartPoint));
        if (withMenu) Assert.Equal(12.5f, level.Host.Preferences.GetFloat(PrefKeys.MapStartPoint));
    }

    [Fact]
    public void The_sum_skips_entries_without_a_goal_value_and_entries_that_are_gone()
    {
        // The threshold of 5 is out of reach, as the two goals give 2 at most. Destroying one of
        // them must bring the sum down to 1, with the plain object and the null entry tolerated on
        // the way.
        var (level, goals) = Level([0.5f, 0.5f], 5, l =>
        {
            l.Progress.progressObjects.Add(l.World.CreateObject("Plain"));
            l.Progress.progressObjects.Add(null);
        });
        level.Host.Step();
        level.World.Destroy(goals[1].SceneObject);
        level.Host.Step(2);
        Assert.Equal(1f, level.Progress.levelProgress);
        Assert.Equal(3 * HeadlessHost.FixedStep, level.Completion.levelTimer, 5);
    }

    [Fact]
    public void A_bloom_speed_of_zero_ends_the_pulse_at_rest_at_once()
    {
        var (level, _) = Level([0.5f], 1, l => { l.Completion.bloom = true; l.Completion.bloomSpeed = 0f; });
        // Moved away from rest after the build, so that the final 0.3 can only come from the pulse
        // writing its resting value as it ends.
        level.Bloom.Threshold = 0.6f;
        level.Host.Step(3);
        Assert.False(level.Completion.makeBloom);
        Assert.Equal(0.3f, level.Bloom.Threshold);
    }

    [Fact]
    public void A_detector_without_a_progress_sum_never_completes()
    {
        // Built by hand because the fixture's camera carries a progress sum. Five frames must pass
        // without an exception while the detector's reference stays null.
        var host = new HeadlessHost();
        levelComplitedIndication detector = null!;
        host.World.Build(() => detector = host.World.CreateObject("Camera").AddComponent<levelComplitedIndication>());
        host.Step(5);
        Assert.False(detector.levelCompleted);
        Assert.Null(detector.levelMainProgressScript);
    }
}
