using Game.Core;

namespace Game.Tests.Core;

public class MotionFeedbackTests
{
    private const float Dt = 0.25f;

    [Theory]
    // Due: past the threshold either way, the interval gone by, away from the rest point.
    [InlineData(0.5f, 3f, 2f, false, true)]
    [InlineData(0.5f, -3f, -2f, false, true)]
    // The threshold is strict; the interval is not: 0.25 + 0.25 reaches 0.5 exactly.
    [InlineData(0.5f, 2f, 2f, false, false)]
    [InlineData(0.25f, 3f, 2f, false, true)]
    [InlineData(0f, 3f, 2f, false, false)]
    // Motion against the accumulated direction brings it back under the threshold.
    [InlineData(0.5f, 5f, -2f, false, false)]
    // At the rest point nothing is due, however large the accumulator.
    [InlineData(0.5f, 300f, 2f, true, false)]
    public void Due_needs_the_threshold_passed_the_interval_over_and_no_rest(
        float timerBefore, float triggerBefore, float motion, bool atRest, bool due)
    {
        var timer = timerBefore;
        var trigger = triggerBefore;
        Assert.Equal(due, MotionFeedback.Due(ref timer, ref trigger, Dt, motion, threshold: 4f, minInterval: 0.5f, atRest));
        // When due both restart from 0; otherwise they keep what this tick added.
        Assert.Equal(due ? 0f : timerBefore + Dt, timer);
        Assert.Equal(due ? 0f : triggerBefore + motion, trigger);
    }
}
