/*
 * Tests a circular animation, whose progress from 0 to 1 drives an animator, a goal score and
 * click and vibration feedback. DialScene supplies the dial, its controller and a headless host;
 * its callback changes settings before the first tick. Tests either write animationProgress and
 * step once, or turn the dial by pointer, release it and let it settle. While oneFramePlayback is
 * true the dial shows its progress as it stands; setting it to false starts a glide to the nearest
 * anchor, which sets it back to true on arrival.
 */
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Tests.Core;

namespace Game.Tests.Puzzle;

public class CircularAnimationTests
{
    /// <summary>
    /// The score falls linearly from the middle, 0.5, to 0 at the ends, 0.1 away: 0.45 lies 0.05
    /// off and gives 0.5. Without rounding 0.5004 would give 0.996, which the four-decimal
    /// comparison would reject.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5004f, 1f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.55f, 0.5f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.6f, 0f)]
    public void The_goal_of_a_range_is_its_middle_rounded_to_two_decimals(float progress, float goal)
    {
        var dial = new DialScene(d =>
        {
            d.Anim.progressStartPoint = 0.4f;
            d.Anim.progressEndPoint = 0.6f;
        });
        dial.Anim.animationProgress = progress;
        dial.Host.Step();
        Assert.Equal(goal, dial.Anim.localLevelProgress, 4);
    }

    /// <summary>
    /// The range runs from 0.8 up through the wrap point to 0.2, so its start is greater than its
    /// end. Progress 0.9 is 0.1 away from 1, half of the 0.2 reach, and scores 0.5, just like 0.1
    /// on the other side.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.8f, 0f)]
    [InlineData(0.5f, 0f)]
    public void A_goal_at_zero_is_1_at_the_wrap_point_and_falls_to_0_at_the_range_ends(float progress, float goal)
    {
        var dial = new DialScene(d =>
        {
            d.Anim.goalAtZero = true;
            d.Anim.progressStartPoint = 0.8f;
            d.Anim.progressEndPoint = 0.2f;
        });
        dial.Anim.animationProgress = progress;
        dial.Host.Step();
        Assert.Equal(goal, dial.Anim.localLevelProgress, 4);
    }

    [Fact]
    public void The_level_progress_sum_adds_the_goal_value_of_a_listed_circular_animation()
    {
        var dial = new DialScene(d =>
        {
            d.Anim.progressStartPoint = 0.25f;
            d.Anim.progressEndPoint = 0.75f;
            d.Progress!.progressObjects.Add(d.Dial);
        });
        Assert.Equal(0f, dial.Progress!.levelProgress);
        // The turn has to end on 0.5, the middle of 0.25 to 0.75, for the score to be 1. The step
        // after the release lets the sum pick up the new score.
        dial.TurnExactly(25f);
        dial.Host.Pointer.Release();
        dial.Host.Step();
        Assert.Equal(1f, dial.Progress.levelProgress);
    }

    [Fact]
    public void A_circular_modificator_holds_the_completion_back_until_it_rests_in_its_goal_pose()
    {
        levelComplitedIndication completion = null!;
        var dial = new DialScene(d =>
        {
            d.Anim.progressStartPoint = 0.25f;
            d.Anim.progressEndPoint = 0.75f;
            completion = d.Host.World.MainCameraObject!.AddComponent<levelComplitedIndication>();
            completion.modificator = d.Dial;
        });
        // Several idle ticks show that the completion is really held back and not merely late.
        dial.Host.Step(3);
        Assert.False(completion.levelCompleted);
        dial.TurnExactly(25f);
        dial.Host.Pointer.Release();
        dial.Host.Step();
        Assert.True(completion.levelCompleted);
    }

    [Fact]
    public void It_starts_on_its_start_anchor_with_the_animator_held_at_that_time()
    {
        var dial = new DialScene(d => d.Anim.startAnchor = 3);
        var animator = dial.Dial.GetComponent<Animator>()!;
        Assert.Equal(0.75f, dial.Anim.animationProgress);
        Assert.Same(animator, dial.Anim.animator);
        // Speed 0 keeps the animator from advancing by itself; its time comes from the dial's
        // progress alone. The clip makes one full turn, so 0.75 appears as 270 degrees.
        Assert.Equal(0f, animator.Speed);
        Assert.Equal(0.75f, animator.CurrentNormalizedTime);
        Assert.Equal(270f, dial.Dial.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_start_anchor_past_the_list_starts_on_the_last_anchor_and_no_anchors_keep_the_progress()
    {
        // Index 9 is clamped to the last of the anchors, which is 1.
        var past = new DialScene(d => d.Anim.startAnchor = 9);
        Assert.Equal(1f, past.Anim.animationProgress);
        var bare = new DialScene(d =>
        {
            d.Anim.anchors = [];
            d.Anim.animationProgress = 0.3f;
        });
        // Asks for a glide although there is no anchor to glide to. The dial must drop the
        // request, keep 0.3 and return to scrub mode instead of waiting forever.
        bare.Anim.oneFramePlayback = false;
        bare.Host.Step(2);
        Assert.Equal(0.3f, bare.Anim.animationProgress);
        Assert.True(bare.Anim.oneFramePlayback);
    }

    [Fact]
    public void A_named_clip_is_shown_instead_of_the_current_state_when_default_clip_is_off()
    {
        CircularAnimation anim = null!;
        var dial = new DialScene(d =>
        {
            var other = d.Host.World.CreateObject("Other");
            anim = DialScene.Turned(other, "Open");
            // Both settings are needed: defaultClip off selects the named clip, and clipName says
            // which. The name is also kept as a hash in clipID.
            anim.defaultClip = false;
            anim.clipName = "Open";
        });
        anim.animationProgress = 0.5f;
        dial.Host.Step();
        var animator = anim.SceneObject.GetComponent<Animator>()!;
        Assert.True(animator.IsPlaying("Open"));
        Assert.Equal(0.5f, animator.CurrentNormalizedTime);
        Assert.Equal(Animator.StringToHash("Open"), anim.clipID);
    }

    [Fact]
    public void An_external_handle_follows_the_progress_only_while_the_own_collider_is_enabled()
    {
        Animator handle = null!;
        var dial = new DialScene(d =>
        {
            d.Anim.startAnchor = 1;
            var h = d.Host.World.CreateObject("Handle");
            handle = DialScene.Animated(h);
            d.Anim.externalHandle = h;
        });
        Assert.Equal(0f, handle.Speed);
        Assert.Equal(0.25f, handle.CurrentNormalizedTime);
        dial.Anim.animationProgress = 0.5f;
        dial.Host.Step();
        Assert.Equal(0.5f, handle.CurrentNormalizedTime);
        // Disabling the collider freezes the handle at 0.5, although the dial's own progress goes
        // on to 0.75.
        dial.Dial.GetComponent<Collider2D>()!.Enabled = false;
        dial.Anim.animationProgress = 0.75f;
        dial.Host.Step();
        Assert.Equal(0.5f, handle.CurrentNormalizedTime);
    }

    [Fact]
    public void A_glide_already_on_its_anchor_returns_to_scrub_mode()
    {
        var dial = new DialScene();
        dial.Anim.animationProgress = 0.25f;
        dial.Host.Step();
        // The dial already rests on 0.25, so the glide has no distance to cover; it must still end
        // and hand control back to scrubbing.
        dial.Anim.oneFramePlayback = false;
        dial.Host.Step();
        Assert.True(dial.Anim.oneFramePlayback);
        Assert.Equal(0.25f, dial.Anim.animationProgress);
    }

    [Fact]
    public void A_glide_stops_exactly_on_the_anchor_at_the_end_of_the_clip_without_wrapping()
    {
        var dial = new DialScene();
        dial.Anim.animationProgress = 0.9f;
        dial.Host.Step();
        // 0.9 is 0.1 from the anchor at 1 and 0.15 from the one at 0.75, so index 4 wins. The
        // anchor at 0 shows the same pose but is not taken, and the glide ends on 1 rather than 0.
        Assert.Equal(4, dial.Anim.nearestIndex);
        Assert.True(dial.Anim.betweenPoints);
        dial.Anim.oneFramePlayback = false;
        dial.Settle();
        Assert.Equal(1f, dial.Anim.animationProgress);
        Assert.False(dial.Anim.betweenPoints);
    }

    /// <summary>
    /// Muting does not stop a click from being started, it only makes its volume 0, so that row
    /// still expects clicks but no vibration. A missing source or clip silences both kinds of
    /// feedback.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool, bool> Feedback => new()
    {
        // sound, haptic, source, muted, clip -> clicks heard, vibrations felt
        { 1, 1, true, false, true, true, true },
        { 0, 1, true, false, true, false, true },
        { 1, 0, true, false, true, true, false },
        { 1, 1, true, true, true, true, false },
        { 1, 1, true, false, false, false, false },
        { 1, 1, false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Feedback))]
    public void A_turn_clicks_at_half_volume_and_vibrates_as_the_settings_source_and_clip_allow(int sound, int haptic, bool source, bool muted, bool clip, bool clicks, bool vibrates)
    {
        var dial = new DialScene(d =>
        {
            var audio = d.Dial.GetComponent<AudioSource>()!;
            audio.Mute = muted;
            if (!source) d.Host.World.Destroy(audio);
            if (!clip) d.Anim.wheelClickSound = null;
        });
        // Written after the dial was built, so the rows with a 0 pass only if the settings are
        // read later than start-up.
        dial.Host.Preferences.SetInt(PrefKeys.SoundEnabled, sound);
        dial.Host.Preferences.SetInt(PrefKeys.HapticEnabled, haptic);
        dial.Turn(45f, frames: 15);
        dial.Host.Pointer.Release();
        dial.Settle();
        var heard = dial.Host.Audio.Starts.Where(s => s.Clip == DialScene.Click.Name).ToList();
        Assert.Equal(clicks, heard.Count > 0);
        // Also passes on an empty list, which is why the count is checked first.
        Assert.All(heard, s => Assert.Equal(muted ? 0f : 0.5f, s.Volume));
        Assert.Equal(vibrates, dial.Haptics("SelectionChange") > 0);
        // The light impact comes once, however many vibrations the turn itself produced.
        Assert.Equal(vibrates ? 1 : 0, dial.Haptics("ImpactLight"));
    }

    [Fact]
    public void Without_an_animator_it_still_glides_and_scores()
    {
        CircularAnimation bare = null!;
        var dial = new DialScene(d =>
        {
            // This object has no animator and sits on no collider of its own; it moves only
            // because the controller lists it as linked. The controller's list is replaced, so the
            // scene's usual dial is not turned here.
            bare = d.Host.World.CreateObject("Bare").AddComponent<CircularAnimation>();
            bare.anchors = [0f, 0.5f, 1f];
            bare.progressStartPoint = 0.25f;
            bare.progressEndPoint = 0.75f;
            d.Controller.linkedObjects = [bare.SceneObject];
        });
        Assert.Null(bare.animator);
        dial.TurnExactly(20f);
        dial.Host.Pointer.Release();
        // The glide carries the progress to the anchor at 0.5, which is also the middle of the
        // goal range, hence the score of 1.
        dial.Settle();
        Assert.Equal(0.5f, bare.animationProgress);
        Assert.Equal(1f, bare.localLevelProgress);
    }

    [Fact]
    public void Clicks_keep_their_minimum_interval()
    {
        var dial = new DialScene();
        // 0.05 progress a frame fills both accumulators in every frame, so only the timers space them out over
        // the 30 turning frames: a click every second frame (0.06 s), a vibration every third (0.1 s).
        dial.Turn(90f, frames: 30);
        // Both counts rest on the host's frame length as well as on the two intervals, so changing
        // either shifts them: 30 / 2 = 15 clicks and 30 / 3 = 10 vibrations.
        Assert.Equal(15, dial.Host.Audio.Starts.Count);
        Assert.Equal(10, dial.Haptics("SelectionChange"));
    }

    [Theory]
    [MemberData(nameof(HapticTypes.All), MemberType = typeof(HapticTypes))]
    public void HapticTrigger_plays_the_pattern_of_its_type(int type, string? pattern)
    {
        var dial = new DialScene();
        // Called directly, without a turn, so no other vibration can enter the list. A null
        // pattern stands for a type that must play nothing.
        dial.Anim.HapticTrigger(type);
        Assert.Equal(pattern is null ? [] : [pattern], dial.Host.Haptics.Played);
    }
}
