namespace Engine.Desktop;

/// <summary>
/// Rounds the scale a picture is drawn at (pixels per SVG unit, on each axis on its own) up to a step
/// of a geometric ladder with ratio √2, so a sprite that grows or shrinks smoothly is rasterized again
/// only when it crosses a step, and the texture is never magnified: on each axis it is at least the
/// drawn size and less than √2 times it, which bilinear filtering shrinks cleanly without mipmaps. Each
/// side is capped at <see cref="MaxSide"/> pixels.
/// </summary>
public static class RasterBucket
{
    public const int MaxSide = 4096;
    private static readonly float LogStep = MathF.Log(MathF.Sqrt(2f));

    /// <summary>The ladder step for a scale; the same step for every scale within it.</summary>
    public static int StepFor(float pixelsPerSvgUnit) =>
        (int)MathF.Ceiling(MathF.Log(MathF.Max(pixelsPerSvgUnit, 1e-4f)) / LogStep - 1e-4f);

    public static float ScaleOf(int step) => MathF.Pow(MathF.Sqrt(2f), step);

    /// <summary>The texture side for an SVG length at a step: 1 to <see cref="MaxSide"/> pixels.</summary>
    public static int SideFor(float svgLength, int step)
    {
        // The small allowance keeps a length that lands on a whole pixel (4096.0002) from rounding up past it.
        var pixels = MathF.Ceiling(svgLength * ScaleOf(step) - 1e-3f);
        return (int)Math.Clamp(pixels, 1f, MaxSide);
    }

    /// <summary>The texture size for a picture of the given SVG size at a step on each axis.</summary>
    public static (int Width, int Height) SizeFor(float svgWidth, float svgHeight, int stepX, int stepY) =>
        (SideFor(svgWidth, stepX), SideFor(svgHeight, stepY));
}
