/*
 * Checks how a clip turns a normalized time into a shown fraction and then into a written value,
 * and which lengths and event times its constructor refuses. Normalized time is a fraction of the
 * clip's length, so the 2 s clip is used to tell fractions from seconds. The sampling tests read
 * the result from the position of a Leaf object.
 */
namespace Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// Looping keeps the fractional part, so 1 wraps to 0 and -0.25 becomes 0.75; without looping
    /// the time is held within 0 to 1. NaN shows the start in both modes.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.25f, 0.25f)]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 1.25f, 0.25f)]
    [InlineData(true, -0.25f, 0.75f)]
    [InlineData(true, float.NaN, 0f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 1.2f, 1f)]
    [InlineData(false, -0.5f, 0f)]
    [InlineData(false, float.NaN, 0f)]
    public void Normalized_time_wraps_for_loops_and_clamps_otherwise(bool loop, float normalized, float shown) =>
        Assert.Equal(shown, Clips.Move(loop).ShownFraction(normalized), 5);

    // A 2 s clip with keys at 0, 1 and 2 s, that is at normalized 0, 0.5 and 1.
    private static AnimationClip TwoSeconds(bool loop) =>
        Clips.Clip("Two", 2f, loop, Clips.Linear("Leaf", "position.x", (0f, -9f), (1f, 0f), (2f, 9f)));

    /// <summary>
    /// The rows just short of a key catch snapping to it: 0.4999 is 0.9998 s, so x = -9 + 9 *
    /// 0.9998 = -0.0018. At 1 the two modes part, as the loop is back at -9 while the other clip
    /// rests at 9.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, -9f)]
    [InlineData(false, 0f, -9f)]
    [InlineData(false, 0.4999f, -0.0018f)]
    [InlineData(false, 0.5f, 0f)]
    [InlineData(false, 0.75f, 4.5f)]
    [InlineData(false, 0.9999f, 8.9982f)]
    [InlineData(false, 1f, 9f)]
    [InlineData(false, 3f, 9f)]
    [InlineData(true, 1f, -9f)]
    [InlineData(true, 1.75f, 4.5f)]
    [InlineData(true, -0.25f, 4.5f)]
    public void Sampling_writes_the_curve_at_the_normalized_time(bool loop, float normalized, float x)
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject("Root");
        var leaf = host.World.CreateObject("Leaf", root);
        TwoSeconds(loop).Sample(root, normalized);
        Assert.Equal(x, leaf.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// A pose depends on the sampled time alone, not on the samples before it, so the order here
    /// jumps back and forth and repeats 0.9 and 0.6. For example 0.2 is 0.4 s, giving -9 + 9 * 0.4
    /// = -5.4. Repeats must match exactly; only the comparison with the computed values has a
    /// tolerance.
    /// </summary>
    [Fact]
    public void Sampling_backwards_and_again_gives_the_same_poses()
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject("Root");
        var leaf = host.World.CreateObject("Leaf", root);
        var clip = TwoSeconds(loop: false);
        var times = new[] { 0.9f, 0.2f, 0.6f, 0f, 0.9f, 1f, 0.6f };
        // The projection has side effects, and ToArray runs it once per time, in order, before
        // anything is compared.
        var poses = times.Select(t =>
        {
            clip.Sample(root, t);
            return leaf.Transform.LocalPosition.X;
        }).ToArray();
        Assert.Equal(poses[0], poses[4]);
        Assert.Equal(poses[2], poses[6]);
        Assert.Equal([7.2f, -5.4f, 1.8f, -9f, 7.2f, 9f, 1.8f], poses, new ToleranceComparer(1e-4f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_clip_needs_a_positive_length(float length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Clips.Clip("Bad", length, false));

    [Fact]
    public void Events_must_lie_within_the_clip() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", 1f, false, [], [new AnimationEvent(1.5f, "ping")]));

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code,
        /// which only a constant can guarantee here.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
