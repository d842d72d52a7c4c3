using System.Numerics;

namespace Engine.Desktop;

/// <summary>Draws sprite renderers: simple pictures as one quad, sliced ones as a nine-patch, flat-colour pictures as one fill.</summary>
public sealed class SpriteDrawer
{
    private readonly SvgTextureCache _textures;
    private readonly SpriteQuad[] _quads = new SpriteQuad[9];

    public SpriteDrawer(SvgTextureCache textures) => _textures = textures;

    /// <summary>Draws the sprite; returns the number of quads drawn.</summary>
    public int Draw(SpriteRenderer sprite, in CameraProjection projection, DrawList list)
    {
        if (sprite.Sprite is not { } asset) return 0;
        var color = sprite.DrawColor;
        if (color.A <= 0f) return 0;
        var flip = Matrix3x2.CreateScale(sprite.FlipX ? -1f : 1f, sprite.FlipY ? -1f : 1f);
        var toPixels = flip * sprite.Transform.WorldMatrix * projection.WorldToPixels;
        if (!TryScale(toPixels, out _)) return 0;
        if (_textures.FlatColorOf(asset) is { } flat)
        {
            // One flat colour: a tinted fill of the drawn size, whatever its slices.
            var size = sprite.DrawnSize / 2f;
            QuadDrawer.Fill(list, new SpriteQuad(-size.X, -size.Y, size.X, size.Y, 0, 1, 1, 0), toPixels, QuadDrawer.Premultiplied(color * flat));
            return 1;
        }
        if (!_textures.TryGet(asset, AxisScales(toPixels) / SpriteAsset.UnitsPerWorldUnit, out var texture)) return 0;

        var tint = QuadDrawer.Premultiplied(color);
        if (sprite.DrawMode == SpriteDrawMode.Sliced)
        {
            var n = NinePatch.Build(sprite.Size, sprite.SliceBorder, asset.WorldWidth, asset.WorldHeight, _quads);
            for (var i = 0; i < n; i++) QuadDrawer.Draw(list, texture, _quads[i], toPixels, tint);
            return n;
        }
        var half = sprite.DrawnSize / 2f;
        QuadDrawer.Draw(list, texture, new SpriteQuad(-half.X, -half.Y, half.X, half.Y, 0, 1, 1, 0), toPixels, tint);
        return 1;
    }

    /// <summary>How many target pixels one local unit covers along the local x and y axes.</summary>
    public static Vector2 AxisScales(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>
    /// The larger of the two axis scales of a local-to-pixel matrix (pixels per local unit); false
    /// when the matrix squashes the plane to a line or a point (a zero scale), which draws nothing.
    /// </summary>
    public static bool TryScale(in Matrix3x2 m, out float pixelsPerUnit)
    {
        var scales = AxisScales(m);
        pixelsPerUnit = MathF.Max(scales.X, scales.Y);
        var area = MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21);
        return area > 1e-6f && float.IsFinite(pixelsPerUnit);
    }
}
