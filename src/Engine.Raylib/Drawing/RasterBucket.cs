namespace Engine.Desktop;

/// <summary>
/// Rounds the scale a picture is drawn at (pixels per SVG unit) up to a step of a geometric ladder
/// with ratio √2, so a sprite that grows or shrinks smoothly is rasterized again only when it crosses
/// a step, and the texture is never magnified: it is at most √2 larger than needed and shrinks
/// through mipmaps. The picture's longer side is capped at <see cref="MaxSide"/> pixels.
/// </summary>
public static class RasterBucket
{
    public const int MaxSide = 4096;
    private static readonly float LogStep = MathF.Log(MathF.Sqrt(2f));

    /// <summary>The ladder step for a scale; the same step for every scale within it.</summary>
    public static int StepFor(float pixelsPerSvgUnit) =>
        (int)MathF.Ceiling(MathF.Log(MathF.Max(pixelsPerSvgUnit, 1e-4f)) / LogStep - 1e-4f);

    public static float ScaleOf(int step) => MathF.Pow(MathF.Sqrt(2f), step);

    /// <summary>The texture size for a picture of the given SVG size at a step, capped and at least 1x1.</summary>
    public static (int Width, int Height) SizeFor(float svgWidth, float svgHeight, int step)
    {
        var scale = ScaleOf(step);
        var longest = MathF.Max(svgWidth, svgHeight) * scale;
        if (longest > MaxSide) scale *= MaxSide / longest;
        return (Math.Max(1, (int)MathF.Ceiling(svgWidth * scale)), Math.Max(1, (int)MathF.Ceiling(svgHeight * scale)));
    }
}
