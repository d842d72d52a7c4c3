using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Emits textured quads into raylib's batch with any affine matrix (rotation, non-uniform scale,
/// mirrors), which the stock texture calls cannot express. Colours go in premultiplied, to match the
/// premultiplied textures and the premultiplied blend the targets are drawn with.
/// </summary>
public static class QuadDrawer
{
    public static Raylib_cs.Color Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>Draws one local rectangle through the matrix (local units to target pixels).</summary>
    public static void Draw(Texture2D texture, in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color) =>
        Draw(texture.Id, q, toPixels, color);

    /// <summary>Fills one local rectangle through the matrix with a flat colour (premultiplied): no texture is read.</summary>
    public static void Fill(in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color) =>
        Draw(Rlgl.GetTextureIdDefault(), q, toPixels, color);

    private static void Draw(uint textureId, in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color)
    {
        var topLeft = Vector2.Transform(new Vector2(q.X0, q.Y1), toPixels);
        var bottomLeft = Vector2.Transform(new Vector2(q.X0, q.Y0), toPixels);
        var bottomRight = Vector2.Transform(new Vector2(q.X1, q.Y0), toPixels);
        var topRight = Vector2.Transform(new Vector2(q.X1, q.Y1), toPixels);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(q.U0, q.V1);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(q.U0, q.V0);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(q.U1, q.V0);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(q.U1, q.V1);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
    }

    /// <summary>Fills a target-pixel rectangle with a flat colour (premultiplied).</summary>
    public static void Fill(int x, int y, int width, int height, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
