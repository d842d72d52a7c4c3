namespace Engine.Desktop;

/// <summary>
/// The weights of a one-dimensional Gaussian blur of a radius in texels, normalised to sum to one,
/// with neighbouring texels paired into one bilinear tap each: a tap at the weighted offset between
/// texels i and i+1 with their summed weight reads both for the price of one.
/// </summary>
public sealed class GaussianKernel
{
    /// <summary>At most this many paired taps on each side (16 texels).</summary>
    public const int MaxTaps = 8;

    public GaussianKernel(float radiusTexels)
    {
        var radius = Math.Clamp((int)MathF.Ceiling(radiusTexels), 1, MaxTaps * 2);
        var sigma = MathF.Max(radiusTexels / 2f, 0.5f);
        var raw = new float[radius + 1];
        for (var i = 0; i <= radius; i++) raw[i] = MathF.Exp(-0.5f * i * i / (sigma * sigma));
        var total = raw[0] + 2f * raw.Skip(1).Sum();
        Center = raw[0] / total;
        var taps = new List<(float Weight, float Offset)>();
        for (var i = 1; i <= radius; i += 2)
        {
            var a = raw[i] / total;
            var b = i + 1 <= radius ? raw[i + 1] / total : 0f;
            var w = a + b;
            taps.Add((w, w > 0 ? (i * a + (i + 1) * b) / w : i));
        }
        Weights = taps.Select(t => t.Weight).ToArray();
        Offsets = taps.Select(t => t.Offset).ToArray();
    }

    public float Center { get; }

    public float[] Weights { get; }

    public float[] Offsets { get; }

    public int Taps => Weights.Length;
}
