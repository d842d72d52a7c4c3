/*
 * Checks the drawing arithmetic by calling it with plain numbers and comparing pixels, quads,
 * raster sizes and blur weights. The tests share no state, and the expected values are worked out
 * by hand or bounded by a tolerance where rounding plays a part. Projection turns world units into
 * target pixels, the nine-patch builder fills a caller's buffer with quads, and the raster tests
 * chain a scale to a step and the step to a size or side.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>The arithmetic under drawing: camera to pixels, nine-patch cells, raster steps, zero-scale detection (no window needed).</summary>
public sealed class DrawingMathTests
{
    /// <summary>
    /// Camera size is half the visible height: size 1 shows 2 units on 64 pixels, so 32 pixels per
    /// unit. World (0.5, 0) lands at 32 + 16 = 48, and world y = 1 maps to pixel row 0 because y is
    /// flipped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 32f, 32f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(1f, -1f, 64f, 64f)]
    [InlineData(0.5f, 0f, 48f, 32f)]
    public void A_full_viewport_camera_maps_its_square_of_world_onto_the_target(float wx, float wy, float px, float py)
    {
        var projection = CameraProjection.For(ViewportRect.Full, Vector2.Zero, 1f, 64, 64);
        Assert.Equal(new Vector2(px, py), projection.ToPixels(new Vector2(wx, wy)));
    }

    [Fact]
    public void A_viewport_is_a_pixel_rectangle_with_y_down_and_the_camera_centred_in_it()
    {
        // The viewport's y counts from the bottom, so 0.75 plus a height of 0.25 reaches the top,
        // giving pixel y 0. Its 100 pixels show 4 units, hence 25 per unit, and a point 2 units
        // above the centre moves from row 50 to row 0.
        var projection = CameraProjection.For(new ViewportRect(0.5f, 0.75f, 0.5f, 0.25f), new Vector2(10, 10), 2f, 200, 400);
        Assert.Equal((100, 0, 100, 100), (projection.ViewportX, projection.ViewportY, projection.ViewportWidth, projection.ViewportHeight));
        Assert.Equal(new Vector2(150, 50), projection.ToPixels(new Vector2(10, 10)));
        Assert.Equal(25f, projection.PixelsPerUnit);
        Assert.Equal(new Vector2(150, 0), projection.ToPixels(new Vector2(10, 12)));
    }

    [Fact]
    public void A_camera_of_size_zero_draws_nothing() =>
        Assert.True(CameraProjection.For(ViewportRect.Full, Vector2.Zero, 0f, 64, 64).IsEmpty);

    /// <summary>
    /// Borders are 0.25 on every side. A width of 0.5 leaves no middle column, so 2 x 3 = 6 cells
    /// remain; 0.5 in both directions leaves the 4 corners.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, 9)]
    [InlineData(0.5f, 2f, 6)]
    [InlineData(0.5f, 0.5f, 4)]
    [InlineData(0f, 2f, 0)]
    public void A_nine_patch_has_corners_of_border_size_and_drops_empty_cells(float w, float h, int cells)
    {
        Span<SpriteQuad> quads = new SpriteQuad[9];
        var n = NinePatch.Build(new Vector2(w, h), new Vector4(0.25f), 1f, 1f, quads);
        Assert.Equal(cells, n);
        if (n == 0) return;
        var first = quads[0];
        // Opposite corners may not overlap, so a corner is limited to half the size; at 0.5 that
        // half just equals the border.
        var corner = MathF.Min(0.25f, MathF.Min(w, h) / 2f);
        Assert.Equal(corner, first.X1 - first.X0, 4);
        Assert.Equal(corner, first.Y1 - first.Y0, 4);
        Assert.Equal((-w / 2, -h / 2), (first.X0, first.Y0));
        // Texture v runs against y: the quad at the lowest y starts at v = 1.
        Assert.Equal((0f, 1f), (first.U0, first.V0));
        Assert.Equal(0.25f, first.U1, 4);
    }

    [Fact]
    public void A_negative_size_mirrors_the_nine_patch()
    {
        Span<SpriteQuad> quads = new SpriteQuad[9];
        NinePatch.Build(new Vector2(-2, 1), new Vector4(0.25f), 1f, 1f, quads);
        // Width -2 starts at x = 1 and runs left to 0.75, while u still starts at 0; that reversal
        // is the mirroring.
        Assert.Equal(1f, quads[0].X0);
        Assert.Equal(0.75f, quads[0].X1);
        Assert.Equal(0f, quads[0].U0);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(7.77f)]
    public void A_raster_step_is_never_smaller_than_needed_and_at_most_root_two_larger(float scale)
    {
        var stepped = RasterBucket.ScaleOf(RasterBucket.StepFor(scale));
        Assert.InRange(stepped, scale * 0.999f, scale * MathF.Sqrt(2f) * 1.001f);
        // A nudge of 0.01 percent must not change the step. If it would pass the stepped size, a
        // larger step is legitimate, so the scale is compared with itself instead.
        Assert.Equal(RasterBucket.StepFor(scale), RasterBucket.StepFor(scale * 1.0001f > stepped ? scale : scale * 1.0001f));
    }

    [Theory]
    [InlineData(1080f)]
    [InlineData(100f)]
    [InlineData(333f)]
    [InlineData(4095.5f)]
    public void Huge_pictures_are_capped_exactly_at_the_most_pixels_and_tiny_ones_get_a_pixel(float svgLength)
    {
        // Every scale from filling the cap up to far beyond it gives exactly the cap, never a pixel over.
        for (var scale = RasterBucket.MaxSide / svgLength; scale < 64f; scale *= 1.07f)
            Assert.Equal(RasterBucket.MaxSide, RasterBucket.SideFor(svgLength, RasterBucket.StepFor(scale)));
        // Even 1080 units come to about 0.01 pixel at this scale, yet the side must be 1, not 0.
        Assert.Equal(1, RasterBucket.SideFor(svgLength, RasterBucket.StepFor(0.00001f)));
    }

    [Theory]
    [InlineData(100f, 40.96f)]
    [InlineData(100f, 3.2f)]
    [InlineData(64f, 1f)]
    [InlineData(540f, 2f)]
    public void A_side_that_lands_on_a_whole_pixel_is_not_rounded_past_it(float svgLength, float scale)
    {
        var side = RasterBucket.SideFor(svgLength, RasterBucket.StepFor(scale));
        // For 100 at 3.2 the side must be at least 320; subtracting 0.001 before the ceiling keeps
        // float error from demanding 321. The upper limit is one raster step, a factor of root
        // two, plus a pixel for rounding.
        Assert.InRange(side, (int)MathF.Ceiling(svgLength * scale - 1e-3f), Math.Min(RasterBucket.MaxSide, svgLength * scale * MathF.Sqrt(2f) + 1f));
    }

    /// <summary>
    /// A negative scale mirrors and stays drawable, whereas zero on one axis flattens the sprite to
    /// a line and must be found under rotation as well.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(-1f, 1f, 45f, true)]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(1f, 0f, 30f, false)]
    public void Zero_scale_in_any_axis_is_detected(float sx, float sy, float degrees, bool drawable)
    {
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateScale(32f);
        Assert.Equal(drawable, SpriteDrawer.TryScale(m, out _));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(4.3f)]
    [InlineData(16f)]
    [InlineData(40f)]
    public void Blur_weights_sum_to_one_and_paired_offsets_lie_between_their_texels(float radius)
    {
        var kernel = new GaussianKernel(radius);
        // The weights cover one side of the kernel, so they count twice around the single centre.
        Assert.Equal(1f, kernel.Center + 2f * kernel.Weights.Sum(), 4);
        Assert.InRange(kernel.Taps, 1, GaussianKernel.MaxTaps);
        // A tap stands for two neighbouring texels: tap 0 for 1 and 2, tap 1 for 3 and 4. An
        // offset outside its pair would blend in the wrong texel.
        for (var i = 0; i < kernel.Taps; i++) Assert.InRange(kernel.Offsets[i], 2 * i + 1, 2 * i + 2);
        Assert.True(kernel.Weights.Zip(kernel.Weights.Skip(1)).All(p => p.First >= p.Second), "weights fall off from the centre");
    }
}
