/*
 * Checks the Animator's state machine: placing and advancing the playhead, moving between states,
 * restarting when re-enabled, and looking states up by name or hash. Clips.Animated puts clips on
 * an object in the shared host's world, each clip becoming a state of the same name, and the tests
 * read back the transform and the current state. From the values expected here, Clips.Move takes x
 * from 0 to 30 in one second and Clips.Spin loops a full turn in one second. With Speed at 0 only
 * Play and transitions change the time, which is how tests get exact poses.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so worlds and logs are not
    /// shared between cases.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private float X(Animator a) => a.Transform.LocalPosition.X;

    /// <summary>
    /// The probe calls Play from its own tick, and the pose is already right when that same step
    /// ends, so the animator must evaluate after behaviours tick. An empty name and a hash of 0
    /// both land on Move here instead of being reported as unknown. The five steps without a Play
    /// show that the pose holds.
    /// </summary>
    [Fact]
    public void With_speed_0_the_pose_follows_play_in_the_same_frame_and_then_holds()
    {
        var (animator, probe) = Clips.Animated(_host.World, Clips.Move());
        animator.Speed = 0f;
        probe.OnTickAction = () => animator.Play("", 0, 0.5f);
        _host.Step();
        Assert.Equal(15f, X(animator), 4);
        probe.OnTickAction = () => animator.Play(0, 0, 0.6f);
        _host.Step();
        Assert.Equal(18f, X(animator), 4);
        probe.OnTickAction = () => animator.Play("Move", 0, 0.8f);
        _host.Step();
        Assert.Equal(24f, X(animator), 4);
        probe.OnTickAction = null;
        _host.Step(5);
        Assert.Equal(24f, X(animator), 4);
        Assert.Equal(0.8f, animator.CurrentNormalizedTime);
    }

    /// <summary>
    /// Normalized time grows by elapsed seconds / clip length * state speed * animator speed.
    /// Fifteen frames are 0.5 s, so 0.5 / 2 * 0.5 * 2 = 0.25, and a quarter of 60 is 15.
    /// </summary>
    [Fact]
    public void Timed_playback_advances_by_delta_time_over_the_clip_length_times_both_speeds()
    {
        var slow = new AnimationClip("Slow", 2f, false, [Clips.Linear("", "position.x", (0f, 0f), (2f, 60f))]);
        var (animator, _) = Clips.Animated(_host.World, slow);
        animator.States[0].Speed = 0.5f;
        animator.Speed = 2f;
        _host.Step(15);
        Assert.Equal(0.25f, animator.CurrentNormalizedTime, 4);
        Assert.Equal(15f, X(animator), 3);
    }

    [Fact]
    public void A_non_looping_state_holds_its_end_and_an_at_end_transition_moves_on()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move(), Clips.Spin());
        animator.Transitions.Add(new AnimatorTransition { From = "Move", To = "Spin", AtEnd = true });
        var frames = _host.StepUntil(() => animator.IsPlaying("Spin"), 40, "the move to end");
        // Thirty frames make up the one-second clip; 31 is allowed because adding 1/30 repeatedly
        // in floating point may end just short of 1.
        Assert.InRange(frames, 30, 31);
        // On the frame of the switch the old state has still written its end pose, and the new one
        // begins at exactly 0. Spin animates only rotation, so x stays at 30.
        Assert.Equal(30f, X(animator), 3);
        Assert.Equal(0f, animator.CurrentNormalizedTime);
        _host.Step(15);
        Assert.Equal(180f, animator.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The state stays current although 45 frames run well past its end. The time is only required
    /// to be at least 1, so callers can test for the end with &gt;= 1.
    /// </summary>
    [Fact]
    public void Without_a_transition_a_finished_state_stays_at_its_end()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move());
        _host.Step(45);
        Assert.True(animator.IsPlaying("Move"));
        Assert.Equal(30f, X(animator), 4);
        Assert.True(animator.CurrentNormalizedTime >= 1f);
    }

    /// <summary>
    /// One and a half turns must read as 0.5, not 1.5.
    /// </summary>
    [Fact]
    public void A_looping_state_keeps_its_time_within_one_loop()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Spin());
        _host.Step(45);
        Assert.Equal(0.5f, animator.CurrentNormalizedTime, 3);
        Assert.Equal(180f, animator.Transform.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// From 0, half a second backwards leads to -0.5, which wraps to 0.5. The playhead crosses the
    /// event at 0.8 on the way, and running backwards must not fire it.
    /// </summary>
    [Fact]
    public void A_negative_speed_plays_a_loop_backwards_and_wraps_below_0_without_firing_events()
    {
        var loop = new AnimationClip("Spin", 1f, true, [Clips.Linear("", "rotation.z", (0f, 0f), (1f, 360f))], [new AnimationEvent(0.8f, "ping")]);
        var (animator, probe) = Clips.Animated(_host.World, loop);
        animator.Speed = -1f;
        _host.Step(15);
        Assert.Equal(0.5f, animator.CurrentNormalizedTime, 3);
        Assert.Equal(180f, animator.Transform.LocalEulerAngles.Z, 1);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_bool_transition_fires_when_the_parameter_matches_and_an_any_state_one_does_not_restart_its_target()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move(), Clips.Spin());
        animator.Speed = 0f;
        animator.Parameters.Add(new AnimatorParameter { Name = "play" });
        // From = "*" matches whichever state is playing, including Spin itself.
        animator.Transitions.Add(new AnimatorTransition { From = "*", To = "Spin", Parameter = "play", Value = true });
        _host.Step(3);
        Assert.True(animator.IsPlaying("Move"));
        animator.SetBool("play", true);
        Assert.True(animator.GetBool("play"));
        _host.Step();
        Assert.True(animator.IsPlaying("Spin"));
        // The parameter is still true here. If the transition fired again into its own target, the
        // time would fall back to 0 instead of staying at 0.25.
        animator.Play("Spin", 0, 0.25f);
        _host.Step();
        Assert.Equal(0.25f, animator.CurrentNormalizedTime);
        Assert.Equal(90f, animator.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// The parameter starts out true, so the transition waits for the change to false and must not
    /// fire during the first two steps.
    /// </summary>
    [Fact]
    public void A_transition_on_false_fires_once_the_parameter_is_cleared()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Spin(), Clips.Move());
        animator.Parameters.Add(new AnimatorParameter { Name = "bloom", Value = true });
        animator.Transitions.Add(new AnimatorTransition { From = "Spin", To = "Move", Parameter = "bloom", Value = false });
        _host.Step(2);
        Assert.True(animator.IsPlaying("Spin"));
        animator.SetBool("bloom", false);
        _host.Step();
        Assert.True(animator.IsPlaying("Move"));
    }

    public static TheoryData<string> Restarts => new() { "enabled", "object" };

    /// <summary>
    /// Disabling the component and deactivating its object must have the same effect. Spin is the
    /// first state but Move is the default, which shows that the restart follows DefaultState and
    /// not list order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restarts))]
    public void Re_enabling_restarts_the_default_state_at_time_0_with_default_parameters(string how)
    {
        var (animator, _) = Clips.Animated(_host.World, a =>
        {
            a.DefaultState = "Move";
            a.Parameters.Add(new AnimatorParameter { Name = "play" });
        }, Clips.Spin(), Clips.Move());
        _host.Step(3);
        Assert.True(animator.IsPlaying("Move"));
        animator.Play("Spin", 0, 0.5f);
        animator.SetBool("play", true);
        _host.Step();
        SetLive(animator, how, false);
        // A value no clip would write: if it survives three steps, the switched-off animator is
        // leaving the transform alone.
        animator.Transform.LocalPosition = new(99f, 0f, 0f);
        _host.Step(3);
        Assert.Equal(99f, X(animator));
        Assert.True(animator.IsPlaying("Spin"));
        SetLive(animator, how, true);
        // The reset happens on re-enabling itself, before another step runs. It also returns the
        // parameter to its initial false.
        Assert.True(animator.IsPlaying("Move"));
        Assert.Equal(0f, animator.CurrentNormalizedTime);
        Assert.False(animator.GetBool("play"));
        _host.Step();
        // One frame into Move is 1/30 of the way to 30, so x is 1 and the 99 has been overwritten.
        Assert.Equal(1f, X(animator), 4);
    }

    private static void SetLive(Animator animator, string how, bool live)
    {
        if (how == "enabled") animator.Enabled = live;
        else animator.SceneObject.SetActive(live);
    }

    /// <summary>
    /// Two animators, one driven by name and one by hash, are compared after the same step. Times
    /// away from 0 and 1 keep the result from matching a freshly started state.
    /// </summary>
    [Theory]
    [InlineData("Spin", 0.25f)]
    [InlineData("Move", 0.75f)]
    public void Play_by_hash_equals_play_by_name(string state, float time)
    {
        var byName = Clips.Animated(_host.World, Clips.Move(), Clips.Spin()).Animator;
        var byHash = Clips.Animated(_host.World, Clips.Move(), Clips.Spin()).Animator;
        byName.Speed = byHash.Speed = 0f;
        byName.Play(state, 0, time);
        byHash.Play(Animator.StringToHash(state), 0, time);
        _host.Step();
        Assert.Equal(byName.CurrentStateName, byHash.CurrentStateName);
        Assert.Equal(Animator.StringToHash(state), byHash.CurrentStateHash);
        Assert.Equal(byName.CurrentNormalizedTime, byHash.CurrentNormalizedTime);
        Assert.Equal(byName.Transform.LocalPosition, byHash.Transform.LocalPosition);
        Assert.Equal(byName.Transform.LocalEulerAngles, byHash.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The expected hash is worked out here independently: start at the offset basis, then for each
    /// little-endian UTF-16 byte, XOR first and multiply by the prime after. A hash that varies by
    /// process, as string.GetHashCode does on .NET, would fail this.
    /// </summary>
    [Fact]
    public void The_hash_is_32_bit_fnv_1a_over_utf_16_so_it_is_the_same_in_every_run()
    {
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(""));
        foreach (var name in new[] { "play", "7_completed", "Yellow", "中文" })
        {
            var hash = 2166136261u;
            foreach (var b in System.Text.Encoding.Unicode.GetBytes(name)) hash = (hash ^ b) * 16777619u;
            Assert.Equal(unchecked((int)hash), Animator.StringToHash(name));
        }
        Assert.NotEqual(Animator.StringToHash("Yellow"), Animator.StringToHash("YellowFinal"));
    }

    /// <summary>
    /// No step runs here, so Play itself must update the reported state and time at once. Naming
    /// the state already playing does not rewind it.
    /// </summary>
    [Fact]
    public void Play_without_a_time_keeps_the_time_of_the_playing_state_and_starts_another_at_0()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move(), Clips.Spin());
        animator.Speed = 0f;
        animator.Play("Move", 0, 0.4f);
        animator.Play("Move");
        Assert.Equal(0.4f, animator.CurrentNormalizedTime);
        animator.Play("Spin");
        Assert.Equal(0f, animator.CurrentNormalizedTime);
    }

    /// <summary>
    /// States are listed in the order the clips were given, and the first is current before a step
    /// has run.
    /// </summary>
    [Fact]
    public void The_state_list_clips_and_current_state_are_reported()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move(), new AnimationClip("Long", 2.5f, false, []), Clips.Spin());
        Assert.Equal(["Move", "Long", "Spin"], animator.Clips.Select(c => c.Name));
        Assert.Equal([1f, 2.5f, 1f], animator.Clips.Select(c => c.Length));
        Assert.True(animator.HasState("Long"));
        Assert.False(animator.HasState("Short"));
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.Equal(Animator.StringToHash("Move"), animator.CurrentStateHash);
        Assert.True(animator.IsPlaying("Move"));
        Assert.False(animator.IsPlaying("Spin"));
    }

    /// <summary>
    /// Four different mistakes are made twice each: an unknown name, an unknown hash, a layer other
    /// than 0 and an unknown parameter. Four warnings rather than eight show that repeats are
    /// suppressed for each mistake separately.
    /// </summary>
    [Fact]
    public void Unknown_states_parameters_and_layers_are_logged_once_and_change_nothing()
    {
        var (animator, _) = Clips.Animated(_host.World, Clips.Move());
        animator.Speed = 0f;
        animator.Play("Move", 0, 0.5f);
        for (var i = 0; i < 2; i++)
        {
            animator.Play("Nope", 0, 0.1f);
            animator.Play(12345, 0, 0.1f);
            animator.Play("Move", 1, 0.1f);
            animator.SetBool("nope", true);
        }
        Assert.Equal(0.5f, animator.CurrentNormalizedTime);
        Assert.False(animator.GetBool("nope"));
        var warnings = _host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(4, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("Root (Animator)", w));
    }

    /// <summary>
    /// With nothing to play, stepping must not throw, and the current state reads as an empty name
    /// and hash 0.
    /// </summary>
    [Fact]
    public void An_animator_without_states_does_nothing()
    {
        var (animator, _) = Clips.Animated(_host.World);
        _host.Step(2);
        Assert.Equal("", animator.CurrentStateName);
        Assert.Equal(0, animator.CurrentStateHash);
        Assert.Empty(animator.Clips);
    }
}
