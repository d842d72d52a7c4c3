/*
 * Feeds frame times to FixedStepper, and focus and minimise states to PauseTracker, then compares
 * the step counts and pause calls that come out. Both carry state between calls, so the order of
 * the inputs is part of each case.
 */
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>The host's loop pieces: fixed steps from measured time and pause notifications (no window needed).</summary>
public sealed class LoopTests
{
    /// <summary>
    /// Unused time carries over: with a 1/30 s step, three frames of 0.02 s give 0, then 1 (0.04 s
    /// held), then 0 (about 0.027 s held). The 5 s frame stops at 4 steps and leaves no backlog,
    /// and a negative time leaves no debt.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 / 30.0 }, new[] { 1 })]
    [InlineData(new[] { 0.02, 0.02, 0.02 }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0, 1 / 60.0 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.1 }, new[] { 3 })]
    [InlineData(new[] { 5.0, 1 / 30.0 }, new[] { 4, 1 })]
    [InlineData(new[] { -1.0, 1 / 30.0 }, new[] { 0, 1 })]
    public void Measured_time_becomes_whole_fixed_steps(double[] frames, int[] expectedSteps)
    {
        var stepper = new FixedStepper();
        var steps = frames.Select(f => stepper.Advance(f, 1f / 30f)).ToArray();
        Assert.Equal(expectedSteps, steps);
    }

    [Theory]
    [InlineData(30, 1f / 30f)]
    [InlineData(60, 1f / 60f)]
    [InlineData(0, 1f / 10f)]
    [InlineData(1000, 1f / 240f)]
    public void The_step_follows_the_target_frame_rate_within_limits(int rate, float step) =>
        Assert.Equal(step, FixedStepper.StepFor(rate));

    private sealed class PauseRecorder : Behaviour
    {
        public List<bool> Heard { get; } = [];

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Pause_is_told_on_minimise_and_on_focus_loss_after_focus_and_never_twice()
    {
        var world = new GameWorld(WorldSetup.Services(new RecordingLog()));
        PauseRecorder recorder = null!;
        world.Build(() => recorder = world.CreateObject("R").AddComponent<PauseRecorder>());
        var tracker = new PauseTracker(world);
        // Being unfocused before the first focus is no pause. Later the minimise at the fourth
        // call adds nothing, as the lost focus has already paused the world.
        tracker.Update(focused: false, minimized: false);
        tracker.Update(focused: true, minimized: false);
        tracker.Update(focused: false, minimized: false);
        tracker.Update(focused: false, minimized: true);
        tracker.Update(focused: true, minimized: false);
        tracker.Update(focused: true, minimized: true);
        Assert.Equal([true, false, true], recorder.Heard);
    }
}
