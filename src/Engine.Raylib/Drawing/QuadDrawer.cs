using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Puts textured quads into a frame's <see cref="DrawList"/> with any affine matrix (rotation,
/// non-uniform scale, mirrors), which the stock texture calls cannot express. Colours go in
/// premultiplied, to match the premultiplied textures and the premultiplied blend the targets are drawn with.
/// </summary>
public static class QuadDrawer
{
    public static Raylib_cs.Color Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>Draws one local rectangle of a texture through the matrix (local units to target pixels).</summary>
    public static void Draw(DrawList list, Texture2D texture, in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color) =>
        list.AddQuad(texture.Id, q, toPixels, color);

    /// <summary>Fills one local rectangle through the matrix with a flat colour (premultiplied): no picture is read.</summary>
    public static void Fill(DrawList list, in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color) =>
        list.AddQuad(Rlgl.GetTextureIdDefault(), q, toPixels, color);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
