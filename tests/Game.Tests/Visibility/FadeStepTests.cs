/*
 * Pins the arithmetic of Fade.Step, where speed is the seconds one unit of alpha takes: dt 0.1 at
 * speed 0.5 moves alpha by 0.2.
 */
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadeStepTests
{
    /// <summary>
    /// 0.95 plus 0.2 stops at target 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.1f, 0.5f, 0.2f)]
    [InlineData(1f, 0f, 0.1f, 0.5f, 0.8f)]
    [InlineData(0.95f, 1f, 0.1f, 0.5f, 1f)]
    [InlineData(0.05f, 0f, 0.1f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 1f, 0.1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.1f, -2f, 1f)]
    public void A_step_moves_by_dt_over_speed_within_the_bounds_and_a_speed_of_0_or_less_snaps(float alpha, float target, float dt, float speed, float expected)
    {
        var next = Fade.Step(alpha, target, dt, speed, 0f, 1f);
        Assert.False(float.IsNaN(next));
        Assert.Equal(expected, next, 5);
    }

    [Fact]
    public void A_target_outside_the_bounds_is_never_passed_beyond_them()
    {
        // The bound 0.2 wins over target 0, for a step of 10 units and for a snap alike.
        Assert.Equal(0.2f, Fade.Step(0.3f, 0f, 1f, 0.1f, 0.2f, 1f));
        Assert.Equal(0.2f, Fade.Step(0.3f, 0f, 0f, 0f, 0.2f, 1f));
    }
}
