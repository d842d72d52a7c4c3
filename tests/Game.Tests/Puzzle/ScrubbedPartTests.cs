/*
 * Exercises one animated part in its two modes: scrubbing, where a test writes animationProgress
 * and steps the host, and playing, where clearing oneFramePlayback lets the part run by itself
 * until it sets the flag again. The tests read back the goal value derived from the progress, the
 * rest position, and the clicks and haptic patterns recorded by the host. Most use a part in a
 * bare world; those about the progress sum build a level. Sound and haptics depend on preferences,
 * which a test sets before the part moves.
 */
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Tests.Core;

namespace Game.Tests.Puzzle;

public class ScrubbedPartTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so preferences and recorded
    /// sounds or haptics do not carry over.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AudioClipAsset _click = new("sounds/click.wav", "/dev/null", 0.05f);

    /// <summary>
    /// Builds the part with clips A, B and C. The configure callback runs last, inside the build,
    /// so it can mute the audio source or take away the click sound that were set up before it.
    /// </summary>
    private swipeObjectAnimation Part(Action<swipeObjectAnimation>? configure = null, bool withSource = true)
    {
        swipeObjectAnimation part = null!;
        _host.World.Build(() =>
        {
            part = LevelFixture.ScrubbedItem(_host.World, "Part", null, "A", "B", "C");
            if (withSource) part.SceneObject.AddComponent<AudioSource>();
            part.wheelClickSound = _click;
            configure?.Invoke(part);
        });
        return part;
    }

    private int ClickCount => _host.Audio.Starts.Count(s => s.Clip == "click");

    /// <summary>
    /// The value rises as twice the progress up to 0.5 and falls again after it: 0.25 and 0.75 both
    /// give 0.5, and both ends give 0. Beyond the range, 1.2 gives 1 and -0.2 gives 0, while the
    /// progress itself stays as written.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.2f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_goal_value_folds_the_progress_at_the_middle(float progress, float expected)
    {
        var part = Part(p => p.animationProgress = progress);
        _host.Step();
        Assert.Equal(expected, part.localLevelProgress, 5);
        Assert.Equal(progress, part.animationProgress);
    }

    /// <summary>
    /// The value is 1 minus twice the distance to the clip's goal point, and not below 0. For B
    /// with goal 0.5, a progress of 0.9 is 0.4 away and gives 0.2; for C with goal 0, 0.75 would
    /// give -0.5 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData("A", 0.75f, 0.5f)]
    [InlineData("A", 0.5f, 0f)]
    [InlineData("A", 1f, 1f)]
    [InlineData("B", 0.5f, 1f)]
    [InlineData("B", 0.25f, 0.5f)]
    [InlineData("B", 0.9f, 0.2f)]
    [InlineData("C", 0f, 1f)]
    [InlineData("C", 0.25f, 0.5f)]
    [InlineData("C", 0.75f, 0f)]
    public void In_bridge_mode_each_goal_clip_has_its_own_goal_pose(string clip, float progress, float expected)
    {
        var part = Part(p =>
        {
            p.bridgeMode = true;
            p.goalClips = ["A", "B", "C"];
            p.goalPoints = [1f, 0.5f, 0f];
            p.clipName = clip;
            p.animationProgress = progress;
        });
        _host.Step();
        Assert.Equal(expected, part.localLevelProgress, 5);
    }

    [Fact]
    public void A_clip_without_a_goal_keeps_the_value_last_computed_under_a_goal_clip()
    {
        var part = Part(p =>
        {
            p.bridgeMode = true;
            p.goalClips = ["A", "B"];
            p.goalPoints = [1f, 0.5f];
            p.clipName = "A";
            p.animationProgress = 0.75f;
        });
        _host.Step();
        part.clipName = "Slide";
        part.animationProgress = 0.1f;
        _host.Step(3);
        // Still the value from clip A: 0.75 is 0.25 short of its goal 1, which gives 0.5.
        Assert.Equal(0.5f, part.localLevelProgress, 5);
        // The part goes on being scrubbed without a goal: 0.1 * 20 - 10 = -8.
        Assert.Equal(-8f, part.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_later_matching_entry_wins_and_a_clip_listed_without_a_point_has_no_goal()
    {
        var part = Part(p =>
        {
            p.bridgeMode = true;
            p.goalClips = ["A", "A", "B"];
            // Two points for three clips. At progress 1 the first entry for A, with goal 0, would
            // give 0, so a result of 1 shows that the second entry was used. B has no point at its
            // index and leaves that 1 unchanged.
            p.goalPoints = [0f, 1f];
            p.clipName = "A";
            p.animationProgress = 1f;
        });
        _host.Step();
        Assert.Equal(1f, part.localLevelProgress);
        part.clipName = "B";
        _host.Step();
        Assert.Equal(1f, part.localLevelProgress);
    }

    /// <summary>
    /// With moveToSide off, a part moving towards 0.5 stops there with one light tap, but one
    /// moving away from it runs to the end. With moveToSide on, the part is sent to the end in its
    /// direction, and no end gives a tap.
    /// </summary>
    [Theory]
    [InlineData(0.9f, -1f, false, 0.5f, 1)]
    [InlineData(0.1f, 1f, false, 0.5f, 1)]
    [InlineData(0.9f, 1f, false, 1f, 0)]
    [InlineData(0.6f, 1f, true, 1f, 0)]
    [InlineData(0.4f, -1f, true, 0f, 0)]
    public void Play_mode_runs_to_the_stop_point_or_an_end_and_returns_to_scrub_mode(float start, float speed, bool toSide, float end, int lightTaps)
    {
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        var part = Part(p => p.animationProgress = start);
        _host.Step();
        part.animationSpeed = speed;
        part.moveToSide = toSide;
        part.oneFramePlayback = false;
        _host.StepUntil(() => part.oneFramePlayback, 40, "the part to come to rest");
        Assert.Equal(end, part.animationProgress);
        // Progress 0 to 1 maps to x from -10 to 10, so the stop point lies at x = 0.
        Assert.Equal(end * 20f - 10f, part.Transform.LocalPosition.X, 4);
        Assert.Equal(lightTaps, _host.Haptics.Played.Count(h => h == "ImpactLight"));
        // Further steps must not move the part, which shows that play mode is really over.
        _host.Step(5);
        Assert.Equal(end, part.animationProgress);
    }

    [Fact]
    public void The_stop_point_snap_comes_in_the_first_tick_less_than_two_steps_above_it()
    {
        var part = Part(p => p.animationProgress = 0.9f);
        _host.Step();
        part.animationSpeed = -1f;
        part.moveToSide = false;
        part.oneFramePlayback = false;
        var seen = new List<float>();
        while (!part.oneFramePlayback)
        {
            _host.Step();
            seen.Add(part.animationProgress);
        }
        Assert.Equal(0.5f, seen[^1]);
        // The value before the snap must still be two steps or more above 0.5, otherwise the snap
        // should have come a tick earlier. The tolerance is needed because ten steps of 1/30 from
        // 0.9 land almost exactly on that limit.
        Assert.True(seen[^2] - 0.5f >= 2f * HeadlessHost.FixedStep - 1e-5f, $"snapped late, after {seen[^2]}");
        Assert.All(seen[..^1], p => Assert.True(p > 0.5f));
    }

    /// <summary>
    /// The first row meets all conditions and gives one tap; each later row takes away exactly one
    /// of them and gives none.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, 1)]
    [InlineData(0, true, true, false, 0)]
    [InlineData(1, false, true, false, 0)]
    [InlineData(1, true, false, false, 0)]
    [InlineData(1, true, true, true, 0)]
    public void The_tap_at_the_stop_point_needs_haptics_on_play_sound_a_click_clip_and_an_unmuted_source(int hapticEnabled, bool playSound, bool hasClip, bool muted, int taps)
    {
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, hapticEnabled);
        var part = Part(p =>
        {
            p.animationProgress = 0.7f;
            p.playSound = playSound;
            if (!hasClip) p.wheelClickSound = null;
            p.GetComponent<AudioSource>()!.Mute = muted;
        });
        _host.Step();
        part.animationSpeed = -1f;
        part.moveToSide = false;
        part.oneFramePlayback = false;
        _host.StepUntil(() => part.oneFramePlayback, 40, "the snap");
        Assert.Equal(taps, _host.Haptics.Played.Count(h => h == "ImpactLight"));
    }

    [Fact]
    public void Steady_scrubbing_clicks_every_other_tick_at_half_volume_and_ticks_the_haptics_at_most_every_0_4_seconds()
    {
        _host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        var part = Part();
        // 0.02 progress per tick weighs 3.33 at 30 ticks a second: the accumulator passes 4 in every second tick.
        for (var i = 1; i <= 10; i++)
        {
            // Rounding keeps the increments even, so float drift does not shift the tick in which
            // the accumulator passes its limit.
            part.animationProgress = GameMath.roundFloat(i * 0.02f, 4);
            _host.Step();
        }
        Assert.Equal(5, ClickCount);
        Assert.All(_host.Audio.Starts, s => Assert.Equal(0.5f, s.Volume));
        // Ten ticks are a third of a second, still short of the 0.4 seconds the haptics wait.
        Assert.Empty(_host.Haptics.Played);
        for (var i = 11; i <= 22; i++)
        {
            part.animationProgress = GameMath.roundFloat(i * 0.02f, 4);
            _host.Step();
        }
        // After 22 ticks, about 0.73 seconds, one interval has passed and the second, due at 0.8,
        // has not. The progress ends at 0.44, so the stop point plays no part.
        Assert.Equal(["SelectionChange"], _host.Haptics.Played);
    }

    /// <summary>
    /// The first row has neither sound nor clip, the second lacks only the source, and the third
    /// has everything and clicks in ticks two and four.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 0)]
    [InlineData(1, true, false, 0)]
    [InlineData(1, false, false, 2)]
    public void Clicks_need_sound_on_a_source_and_a_clip(int soundEnabled, bool noSource, bool noClip, int clicks)
    {
        _host.Preferences.SetInt(PrefKeys.SoundEnabled, soundEnabled);
        var part = Part(p => { if (noClip) p.wheelClickSound = null; }, withSource: !noSource);
        for (var i = 1; i <= 4; i++)
        {
            part.animationProgress = i * 0.02f;
            _host.Step();
        }
        Assert.Equal(clicks, ClickCount);
        // Holds in each row, including those without a click: a part that cannot click does not
        // store up movement for later. Four ticks end right on a click, so the accumulator is
        // empty in the last row too.
        Assert.Equal(0f, part.soundTrigger);
    }

    [Fact]
    public void A_muted_source_still_takes_the_click_silently_but_silences_the_haptics()
    {
        _host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        var part = Part(p => p.GetComponent<AudioSource>()!.Mute = true);
        // Puts the timer far past the 0.4-second wait, so the wait cannot be the reason for the
        // missing haptics.
        part.hapticTimer = 10f;
        for (var i = 1; i <= 4; i++)
        {
            part.animationProgress = i * 0.02f;
            _host.Step();
        }
        Assert.Equal(2, ClickCount);
        // The click is still started, only at volume 0, which is why it is counted above.
        Assert.All(_host.Audio.Starts, s => Assert.Equal(0f, s.Volume));
        Assert.Empty(_host.Haptics.Played);
    }

    [Fact]
    public void Resting_exactly_on_the_stop_point_neither_clicks_nor_ticks_however_full_the_accumulators()
    {
        _host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        var part = Part(p => p.animationProgress = 0.5f);
        // Matches the current progress, so the first step sees no movement.
        part.prevAnimProgress = 0.5f;
        // Well above the click limit of 4, and the timers are long past their waits, so only the
        // resting position holds the sounds back.
        part.soundTrigger = part.hapticTrigger = 100f;
        part.soundTimer = part.hapticTimer = 10f;
        _host.Step(3);
        Assert.Equal(0, ClickCount);
        Assert.Empty(_host.Haptics.Played);
        // The smallest departure is enough: the full accumulators release one click and one haptic
        // tick in the same step.
        part.animationProgress = 0.49f;
        _host.Step();
        Assert.Equal(1, ClickCount);
        Assert.Equal(["SelectionChange"], _host.Haptics.Played);
    }

    [Theory]
    [MemberData(nameof(HapticTypes.All), MemberType = typeof(HapticTypes))]
    public void HapticTrigger_plays_the_pattern_of_its_type(int type, string? pattern)
    {
        var part = Part();
        part.HapticTrigger(type);
        // A null pattern marks a type that must play nothing.
        Assert.Equal(pattern is null ? [] : [pattern], _host.Haptics.Played);
    }

    [Fact]
    public void A_part_hidden_at_start_shows_and_joins_the_progress_sum_once_its_progress_lands_on_an_end()
    {
        var level = LevelFixture.Create([]);
        swipeObjectAnimation part = null!;
        SpriteRenderer sprite = null!;
        level.World.Build(() =>
        {
            part = LevelFixture.ScrubbedItem(level.World, "Hidden");
            sprite = level.World.CreateObject("Picture", part.SceneObject).AddComponent<SpriteRenderer>();
            part.activeOnStart = false;
            part.isGoal = true;
            // At the middle the goal value would be 1, so the sum of 0 below shows that the hidden
            // part is not counted.
            part.animationProgress = 0.5f;
        });
        level.Host.Step(3);
        Assert.False(sprite.Enabled);
        Assert.Empty(level.Progress.progressObjects);
        Assert.Equal(0f, level.Progress.levelProgress);
        // Close to an end is not enough; the part appears only when the progress is exactly 0 or
        // 1.
        part.animationProgress = 0.9999f;
        level.Host.Step(2);
        Assert.Empty(level.Progress.progressObjects);
        part.animationProgress = 1f;
        level.Host.Step();
        part.animationProgress = 0f;
        level.Host.Step();
        part.animationProgress = 0.5f;
        level.Host.Step(2);
        Assert.True(sprite.Enabled);
        Assert.True(part.activeOnStart);
        // Listed once, although the progress landed on both ends. Back at 0.5 its value of 1 then
        // enters the sum.
        Assert.Equal([part.SceneObject], level.Progress.progressObjects);
        Assert.Equal(1f, level.Progress.levelProgress);
    }

    [Fact]
    public void A_goal_part_shown_at_start_registers_at_start_and_a_part_outside_a_level_registers_nowhere()
    {
        var level = LevelFixture.Create([], l => LevelFixture.ScrubbedItem(l.World, "Goal").isGoal = true);
        level.Host.Step();
        Assert.Single(level.Progress.progressObjects);

        // Lives in the separate world of _host, which has no level; stepping a goal part there
        // must not throw.
        var bare = Part(p => p.isGoal = true);
        _host.Step(2);
        Assert.Equal(0f, bare.localLevelProgress);
    }

    [Fact]
    public void A_part_without_animator_audio_or_renderer_still_scrubs_and_plays()
    {
        swipeObjectAnimation part = null!;
        _host.World.Build(() => part = _host.World.CreateObject("Bare").AddComponent<swipeObjectAnimation>());
        // Sound and haptics are switched on so that the part reaches for the components it lacks
        // while it moves.
        _host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        _host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        _host.Step();
        part.animationProgress = 0.9f;
        part.animationSpeed = -1f;
        part.moveToSide = false;
        part.oneFramePlayback = false;
        _host.StepUntil(() => part.oneFramePlayback, 40, "the snap");
        Assert.Equal(0.5f, part.animationProgress);
        Assert.Null(part.animator);
        Assert.Empty(_host.Haptics.Played);
    }
}
