/*
 * Pins the edge cases of GameMath's functions for rounding, interpolation, sign, angles and
 * snapping. Each theory feeds one function with values on and just beside its boundaries, so a
 * change from a strict to an inclusive comparison, or in the handling of zero, shows up as a
 * failing row. The compass table and AngleStep allow a tolerance of 0.0001; rounding, InverseLerp
 * and Sign are compared without one.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

public class GameMathTests
{
    [Theory]
    // Decimal halves: the float scaling lands exactly on .5, and the even neighbour wins.
    [InlineData(0.12345f, 4, 0.1234f)]
    [InlineData(0.12355f, 4, 0.1236f)]
    [InlineData(-0.12345f, 4, -0.1234f)]
    [InlineData(-0.12355f, 4, -0.1236f)]
    // Exact binary halves: 0.03125 = 2^-5 scales to 312.5.
    [InlineData(0.03125f, 4, 0.0312f)]
    [InlineData(0.09375f, 4, 0.0938f)]
    [InlineData(0.15625f, 4, 0.1562f)]
    [InlineData(-0.15625f, 4, -0.1562f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(1.5f, 0, 2f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(-2.5f, 0, -2f)]
    // Not halves: ordinary rounding to the nearest.
    [InlineData(0.12346f, 4, 0.1235f)]
    [InlineData(0.12344f, 4, 0.1234f)]
    [InlineData(0.99996f, 4, 1f)]
    [InlineData(-0.00004f, 4, 0f)]
    [InlineData(1234.56789f, 4, 1234.5679f)]
    [InlineData(0.5f, 4, 0.5f)]
    public void roundFloat_rounds_halves_to_even_after_float_scaling(float value, int digits, float expected)
    {
        // For example, 0.12345f scales to 1234.5 and goes down to the even 1234, while 0.12355f
        // scales to 1235.5 and goes up to 1236. Float equality takes -0 for 0, so the sign of a
        // zero result is not checked.
        Assert.Equal(expected, GameMath.roundFloat(value, digits));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(GameMath.MaxDigits + 1)]
    public void roundFloat_refuses_digits_whose_power_of_ten_is_not_exact(int digits)
    {
        // The rows lie just outside the accepted range of 0 to MaxDigits, and the upper one moves
        // with the constant.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameMath.roundFloat(1f, digits));
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.25f, 0.5f)]
    [InlineData(0f, 0.5f, -1f, 0f)]
    [InlineData(0f, 0.5f, 2f, 1f)]
    [InlineData(1f, 0.5f, 0.75f, 0.5f)]
    [InlineData(1f, 0.5f, 0.25f, 1f)]
    [InlineData(0.5f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.7f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 1f, 1f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(3f, 3f, 10f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected)
    {
        // The range may run downwards: from 1 to 0.5, the value 0.75 is -0.25 / -0.5 = 0.5. With a
        // equal to b that division has no usable result, and 0 is expected even for a value far
        // beyond.
        Assert.Equal(expected, GameMath.InverseLerp(a, b, value));
    }

    // TheoryData rather than InlineData: the analyzer counts 0f and -0f as the same case.
    public static TheoryData<float, float> Signs => new()
    {
        { 0f, 1f }, { -0f, 1f }, { float.Epsilon, 1f }, { -float.Epsilon, -1f }, { 42f, 1f }, { -42f, -1f },
    };

    /// <summary>
    /// x points right and y up. For x = -0 and y below zero an arctangent gives -180, which must
    /// still come out as 180. The tiny and huge rows would underflow or overflow if the vector were
    /// squared to get its length.
    /// </summary>
    public static TheoryData<float, float, float> CompassAngles => new()
    {
        { 0f, 1f, 0f }, { 1f, 1f, 45f }, { 2f, 0f, 90f }, { 3f, -3f, 135f }, { 0f, -0.5f, 180f }, { -0f, -0.5f, 180f },
        { -1f, -1f, 225f }, { -7f, 0f, 270f }, { -1f, 1f, 315f },
        { 1e-30f, 0f, 90f }, { float.MaxValue, -float.MaxValue, 135f }, { float.NegativeInfinity, 0f, 270f },
    };

    public static TheoryData<float, float> NoDirection => new()
    {
        { 0f, 0f }, { -0f, -0f }, { 0f, -0f }, { -0f, 1e-45f }, { float.NaN, 1f }, { 1f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Signs))]
    public void Sign_counts_zero_as_positive(float value, float expected)
    {
        // Unlike Math.Sign there is no zero result, and no tolerance either: the smallest negative
        // float already gives -1.
        Assert.Equal(expected, GameMath.Sign(value));
    }

    [Theory]
    [MemberData(nameof(CompassAngles))]
    public void PointerAngle_grows_clockwise_from_up(float x, float y, float expected)
    {
        Assert.Equal(expected, GameMath.PointerAngle(new Vector2(x, y)), 0.0001f);
    }

    [Fact]
    public void PointerAngle_just_left_of_up_is_just_below_360()
    {
        var angle = GameMath.PointerAngle(new Vector2(-0.001f, 1f));
        // The true angle is about 359.94, since the arctangent of 0.001 is about 0.057 degrees.
        Assert.InRange(angle, 359.9f, 360f);
    }

    [Theory]
    [MemberData(nameof(NoDirection))]
    public void PointerAngle_is_plus_zero_on_the_pivot_straight_up_or_for_NaN(float x, float y)
    {
        var angle = GameMath.PointerAngle(new Vector2(x, y));
        // Only +0 has all bits clear, so -0 fails here, though it would pass an ordinary
        // comparison with 0f.
        Assert.Equal(0, BitConverter.SingleToInt32Bits(angle));
    }

    [Theory]
    [InlineData(90f, 100f, 10f)]
    [InlineData(100f, 90f, -10f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(359f, 1f, 2f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, -180f)]
    [InlineData(0f, 180.5f, -179.5f)]
    [InlineData(180.5f, 0f, 179.5f)]
    [InlineData(42f, 42f, 0f)]
    public void AngleStep_takes_the_short_way_round_and_keeps_a_half_turn(float previous, float current, float expected)
    {
        // The difference is shifted by a full turn when it leaves -180 to 180: 10 - 350 = -340
        // becomes 20, and 180.5 becomes -179.5. Exactly 180 and -180 both stay, so a half turn
        // keeps its direction.
        Assert.Equal(expected, GameMath.AngleStep(previous, current), 0.0001f);
    }

    [Theory]
    [InlineData(0.52f, 0.5f, 0.05f, true)]
    [InlineData(0.48f, 0.5f, 0.05f, true)]
    [InlineData(0.56f, 0.5f, 0.05f, false)]
    [InlineData(0.44f, 0.5f, 0.05f, false)]
    [InlineData(0.5f, 0.5f, 0.05f, false)]
    [InlineData(0.75f, 0.5f, 0.25f, false)]
    [InlineData(0.25f, 0.5f, 0.25f, false)]
    [InlineData(0.52f, 0.5f, 0f, false)]
    public void InSnapWindow_is_strict_at_both_edges_and_false_on_the_point_itself(float value, float point, float window, bool expected)
    {
        // The distance must be above 0 and below the window. The edge rows use 0.25, 0.5 and 0.75,
        // which floats hold exactly, so rounding cannot tip them; a window of 0 accepts nothing.
        Assert.Equal(expected, GameMath.InSnapWindow(value, point, window));
    }
}
