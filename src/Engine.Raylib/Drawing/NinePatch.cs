namespace Engine.Desktop;

/// <summary>
/// Splits a sliced sprite into up to nine quads: the corners keep their world size, the edges stretch
/// along one axis and the centre along both. When the drawn size is smaller than two borders, both
/// borders shrink in proportion so the corners still meet. A negative size mirrors that axis.
/// </summary>
public static class NinePatch
{
    /// <param name="size">Drawn size in world units (negative flips).</param>
    /// <param name="border">Left, bottom, right, top in world units.</param>
    /// <param name="pictureWidth">The picture's own width in world units.</param>
    /// <param name="pictureHeight">The picture's own height in world units.</param>
    public static int Build(System.Numerics.Vector2 size, System.Numerics.Vector4 border, float pictureWidth, float pictureHeight, Span<SpriteQuad> quads)
    {
        var w = MathF.Abs(size.X);
        var h = MathF.Abs(size.Y);
        if (w <= 0 || h <= 0 || pictureWidth <= 0 || pictureHeight <= 0) return 0;
        var (l, r) = Fit(MathF.Max(0, border.X), MathF.Max(0, border.Z), w);
        var (b, t) = Fit(MathF.Max(0, border.Y), MathF.Max(0, border.W), h);
        var sx = MathF.Sign(size.X);
        var sy = MathF.Sign(size.Y);

        Span<float> xs = [-w / 2, -w / 2 + l, w / 2 - r, w / 2];
        Span<float> us = [0, Math.Min(l / pictureWidth, 0.5f), Math.Max(1 - r / pictureWidth, 0.5f), 1];
        Span<float> ys = [-h / 2, -h / 2 + b, h / 2 - t, h / 2];
        Span<float> vs = [1, Math.Max(1 - b / pictureHeight, 0.5f), Math.Min(t / pictureHeight, 0.5f), 0];

        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0) continue;
                quads[n++] = new SpriteQuad(xs[col] * sx, ys[row] * sy, xs[col + 1] * sx, ys[row + 1] * sy, us[col], vs[row], us[col + 1], vs[row + 1]);
            }
        }
        return n;
    }

    private static (float A, float B) Fit(float a, float b, float length)
    {
        var sum = a + b;
        if (sum <= length || sum <= 0) return (a, b);
        var k = length / sum;
        return (a * k, b * k);
    }
}
