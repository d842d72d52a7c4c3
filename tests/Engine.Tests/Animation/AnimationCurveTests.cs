/*
 * Checks how an AnimationCurve turns a time into a value under linear, constant and smooth
 * interpolation, and which key lists it refuses. The curves are built through the Clips helpers
 * with keys given as (seconds, value) pairs, then read with Evaluate; no host or animator takes
 * part. Times outside the keys must give the nearest end key's value.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    // Keys (0 s, 0), (1 s, 10), (2 s, 4): a rise to a peak, then a fall.
    private static AnimationCurve Peak(CurveInterpolation interpolation) =>
        Clips.Curve("", "position.x", interpolation, (0f, 0f), (1f, 10f), (2f, 4f));

    /// <summary>
    /// On a key, the key's own value counts: a constant curve still gives 0 at 0.999 s and jumps to
    /// 10 at exactly 1 s. Linear at 1.5 s is halfway from 10 down to 4, so 7. Results are compared
    /// to 3 decimals.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Linear, 0.999f, 9.99f)]
    [InlineData(CurveInterpolation.Linear, 1f, 10f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Linear, 1.999f, 4.006f)]
    [InlineData(CurveInterpolation.Linear, 2f, 4f)]
    [InlineData(CurveInterpolation.Linear, 5f, 4f)]
    [InlineData(CurveInterpolation.Constant, -1f, 0f)]
    [InlineData(CurveInterpolation.Constant, 0f, 0f)]
    [InlineData(CurveInterpolation.Constant, 0.999f, 0f)]
    [InlineData(CurveInterpolation.Constant, 1f, 10f)]
    [InlineData(CurveInterpolation.Constant, 1.999f, 10f)]
    [InlineData(CurveInterpolation.Constant, 2f, 4f)]
    [InlineData(CurveInterpolation.Constant, 5f, 4f)]
    // The first key and the peak are flat, so the rise is a smoothstep: 0.25 of the way gives 0.15625 of the height.
    [InlineData(CurveInterpolation.Smooth, -1f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Smooth, 2f, 4f)]
    [InlineData(CurveInterpolation.Smooth, 5f, 4f)]
    public void Evaluates_each_interpolation_at_before_on_and_after_keys(CurveInterpolation interpolation, float seconds, float expected) =>
        Assert.Equal(expected, Peak(interpolation).Evaluate(seconds), 3);

    /// <summary>
    /// The middle key takes the slope between its neighbours, (2 - 0) / (2 - 0) = 1, while the end
    /// keys are flat. Halfway up the first segment that gives 0.5 - 0.125 * 1 = 0.375, and by
    /// symmetry 1.625 in the second. A straight line would give 0.5 and 1.5.
    /// </summary>
    [Fact]
    public void Smooth_passes_through_a_rising_key_with_the_slope_of_its_neighbours()
    {
        var curve = Clips.Curve("", "position.x", CurveInterpolation.Smooth, (0f, 0f), (1f, 1f), (2f, 2f));
        Assert.Equal(0.375f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1.625f, curve.Evaluate(1.5f), 4);
        // Slopes measured over 0.001 s on either side of the key must agree, or motion would
        // visibly kink there.
        var slopeBefore = (curve.Evaluate(1f) - curve.Evaluate(0.999f)) / 0.001f;
        var slopeAfter = (curve.Evaluate(1.001f) - curve.Evaluate(1f)) / 0.001f;
        Assert.Equal(1f, slopeBefore, 1);
        Assert.Equal(1f, slopeAfter, 1);
    }

    [Fact]
    public void A_single_key_holds_its_value_everywhere()
    {
        var curve = Clips.Linear("", "position.x", (0.5f, 3f));
        Assert.All(new[] { -1f, 0f, 0.5f, 2f }, t => Assert.Equal(3f, curve.Evaluate(t)));
    }

    /// <summary>
    /// In order: no keys, two keys at the same time, times running backwards, and a value that is
    /// not a number.
    /// </summary>
    public static TheoryData<(float, float)[]> BadKeys => new()
    {
        Array.Empty<(float, float)>(),
        new[] { (0f, 0f), (0f, 1f) },
        new[] { (1f, 0f), (0.5f, 1f) },
        new[] { (0f, float.NaN) },
    };

    /// <summary>
    /// The refusal must come while the curve is being built, as Evaluate is not called.
    /// Assert.Throws accepts exactly ArgumentException, not a type derived from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Rejects_empty_duplicate_unsorted_or_non_finite_keys((float, float)[] keys) =>
        Assert.Throws<ArgumentException>(() => Clips.Linear("", "position.x", keys));
}
