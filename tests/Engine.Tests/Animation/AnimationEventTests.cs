/*
 * Checks which clip events an Animator delivers to the behaviours on its object as the playhead
 * moves, and what happens when a handler is missing, throws or switches the animator off.
 * Clips.Animated attaches the clips and returns the animator with a Probe, whose Calls list
 * records what it received. Some tests let time run at the host's frame rate; others set Speed to
 * 0 and place the playhead with Play, followed by a Step before the calls are read.
 */
namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    // One second, not looping: ping at the start, say("half") at 0.5 s, count(3) at the end.
    private static AnimationClip Beat() => Clips.Move(loop: false,
        new AnimationEvent(0f, "ping"), new AnimationEvent(0.5f, "say", "half"), new AnimationEvent(1f, "count", 3));

    /// <summary>
    /// At 30 frames a second, the first step delivers the event at time 0, 16 frames reach 0.53 s
    /// and pass the one at 0.5 s, and 46 frames pass the end. Calls is not cleared between the
    /// checks, so a repeated event would show up.
    /// </summary>
    [Fact]
    public void Timed_playback_fires_each_event_once_as_the_playhead_passes_it()
    {
        var host = new HeadlessHost();
        var (_, probe) = Clips.Animated(host.World, Beat());
        host.Step();
        Assert.Equal(["ping"], probe.Calls);
        host.Step(15);
        Assert.Equal(["ping", "say half"], probe.Calls);
        host.Step(30);
        Assert.Equal(["ping", "say half", "count 3"], probe.Calls);
    }

    /// <summary>
    /// A move fires the events after the old time up to and including the new one. Going 0.4 to 0.5
    /// fires 'say half', staying at 0.5 fires nothing, and going back to 0.3 fires nothing but lets
    /// 0.7 fire it again. The first move also includes the event at 0, and 1.2 adds nothing because
    /// the clip does not loop.
    /// </summary>
    [Fact]
    public void Scrubbing_forward_fires_what_it_passes_and_scrubbing_back_fires_nothing()
    {
        var host = new HeadlessHost();
        var (animator, probe) = Clips.Animated(host.World, Beat());
        animator.Speed = 0f;
        var log = new List<string>();
        foreach (var t in new[] { 0.4f, 0.5f, 0.5f, 0.3f, 0.7f, 1f, 1.2f })
        {
            animator.Play("Move", 0, t);
            host.Step();
            log.Add($"{t}: {string.Join(",", probe.Calls)}");
            probe.Calls.Clear();
        }
        Assert.Equal(["0.4: ping", "0.5: say half", "0.5: ", "0.3: ", "0.7: say half", "1: count 3", "1.2: "], log);
    }

    /// <summary>
    /// Entering Other at 0.8 skips its event at 0.5, since the playhead never travelled over it.
    /// Only the move from 0.8 to 0.95 passes one, the ping at 0.9.
    /// </summary>
    [Fact]
    public void Jumping_to_another_state_fires_nothing_and_later_moves_fire_from_there()
    {
        var host = new HeadlessHost();
        var other = new AnimationClip("Other", 1f, false, [], [new AnimationEvent(0.5f, "say", "other"), new AnimationEvent(0.9f, "ping")]);
        var (animator, probe) = Clips.Animated(host.World, Beat(), other);
        animator.Speed = 0f;
        animator.Play("Move", 0, 0.2f);
        host.Step();
        probe.Calls.Clear();
        animator.Play("Other", 0, 0.8f);
        host.Step();
        Assert.Empty(probe.Calls);
        animator.Play("Other", 0, 0.95f);
        host.Step();
        Assert.Equal(["ping"], probe.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass_including_across_the_wrap()
    {
        var host = new HeadlessHost();
        var loop = new AnimationClip("Loop", 1f, true, [], [new AnimationEvent(0.1f, "ping"), new AnimationEvent(0.95f, "bare")]);
        var (animator, probe) = Clips.Animated(host.World, loop);
        // 45 frames are one and a half passes: ping at 0.1, bare at 0.95, then ping again at 1.1.
        host.Step(45);
        Assert.Equal(["ping", "bare", "ping"], probe.Calls);

        animator.Speed = 0f;
        animator.Play("Loop", 0, 0.9f);
        host.Step();
        probe.Calls.Clear();
        // A time above 1 carries the playhead over the wrap, so moving from 0.9 to 1.2 passes 0.95
        // and then 0.1 of the next pass, in that order.
        animator.Play("Loop", 0, 1.2f);
        host.Step();
        Assert.Equal(["bare", "ping"], probe.Calls);
    }

    /// <summary>
    /// The event's argument picks the overload. 'bare' with 12 and 'say' with 2f match no typed
    /// handler and fall back to the one without parameters, dropping the argument.
    /// </summary>
    [Fact]
    public void Handlers_are_found_by_argument_type_fall_back_to_no_parameters_and_may_be_private()
    {
        var host = new HeadlessHost();
        var clip = new AnimationClip("Calls", 1f, false, [],
        [
            new AnimationEvent(0.1f, "say", "hello"),
            new AnimationEvent(0.2f, "amount", 0.5f),
            new AnimationEvent(0.3f, "count", 7),
            new AnimationEvent(0.4f, "bare", 12),
            new AnimationEvent(0.5f, "say", 2f),
            new AnimationEvent(0.6f, "hidden"),
        ]);
        var (animator, probe) = Clips.Animated(host.World, clip);
        // Both probes must receive the full list, so delivery does not stop at the first behaviour
        // with a handler.
        var second = animator.SceneObject.AddComponent<Probe>();
        host.Step(30);
        string[] expected = ["say hello", "amount 0.5", "count 7", "bare", "say()", "hidden"];
        Assert.Equal(expected, probe.Calls);
        Assert.Equal(expected, second.Calls);
    }

    /// <summary>
    /// Both events lie before 0.5, but the first one disables the animator, so the ping is dropped.
    /// The pose of that evaluation still stands: x is 5, halfway to 10.
    /// </summary>
    [Fact]
    public void A_handler_that_switches_the_animator_off_stops_the_later_events_of_that_evaluation()
    {
        var host = new HeadlessHost();
        var clip = new AnimationClip("Off", 1f, false, [Clips.Linear("", "position.x", (0f, 0f), (1f, 10f))],
            [new AnimationEvent(0.1f, "turnOnOffAnimator", 0), new AnimationEvent(0.2f, "ping")]);
        var (animator, probe) = Clips.Animated(host.World, clip);
        animator.Speed = 0f;
        animator.Play("Off", 0, 0.5f);
        host.Step();
        Assert.False(animator.Enabled);
        Assert.Empty(probe.Calls);
        // While the animator is disabled, Play and Step leave the pose at 5; enabling it again
        // starts from time 0, not from 0.9.
        animator.Play("Off", 0, 0.9f);
        host.Step();
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 4);
        animator.Enabled = true;
        Assert.Equal(0f, animator.CurrentNormalizedTime);
    }

    /// <summary>
    /// A default HeadlessHost passes handler exceptions on, wrapped in a BehaviourException that
    /// names object, behaviour and method.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_rethrown_under_tests()
    {
        var host = new HeadlessHost();
        Clips.Animated(host.World, new AnimationClip("Fail", 1f, false, [], [new AnimationEvent(0.1f, "fail")]));
        var e = Assert.Throws<BehaviourException>(() => host.Step(5));
        Assert.Contains("Root (Probe).fail", e.Message);
    }

    /// <summary>
    /// The two events fall in different frames, about 0.1 s and 0.2 s in. The probe is already
    /// disabled when the second arrives and still receives it, so disabling a behaviour does not
    /// cut it off from animation events.
    /// </summary>
    [Fact]
    public void Outside_tests_a_throwing_handler_is_logged_its_behaviour_disabled_and_the_others_still_called()
    {
        var host = new HeadlessHost(rethrowExceptions: false);
        var clip = new AnimationClip("Fail", 1f, false, [], [new AnimationEvent(0.1f, "fail"), new AnimationEvent(0.2f, "ping")]);
        var (animator, probe) = Clips.Animated(host.World, clip);
        host.Step(10);
        Assert.False(probe.Enabled);
        Assert.Contains(host.Log.Errors, m => m.Contains("Root (Probe).fail threw InvalidOperationException"));
        Assert.Equal(["ping"], probe.Calls);
        Assert.True(animator.Enabled);
    }

    /// <summary>
    /// Two seconds of a half-second loop pass the event about four times, yet only one warning may
    /// appear.
    /// </summary>
    [Fact]
    public void An_event_nobody_receives_is_logged_once()
    {
        var host = new HeadlessHost();
        var loop = new AnimationClip("Loop", 0.5f, true, [], [new AnimationEvent(0.1f, "nobodyHasThis")]);
        Clips.Animated(host.World, loop);
        host.Step(60);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("nobodyHasThis", warning.Message);
        Assert.Contains("'Loop'", warning.Message);
    }
}
