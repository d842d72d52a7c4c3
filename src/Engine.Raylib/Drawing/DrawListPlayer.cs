using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sends a stretch of a <see cref="DrawList"/> to raylib's batch, moved by an offset (the letterbox's
/// corner when drawing straight into the window). Each camera entry sets its scissor and clears its
/// viewport when the camera clears. Called with a target bound and the premultiplied blend active.
/// </summary>
public static class DrawListPlayer
{
    /// <param name="targetWidth">The bound target's width: a clear that covers all of it is made without a scissor.</param>
    /// <param name="targetHeight">The bound target's height.</param>
    public static void Play(ReadOnlySpan<DrawCommand> commands, int offsetX, int offsetY, int targetWidth, int targetHeight)
    {
        var scissored = false;
        foreach (ref readonly var c in commands)
        {
            if (c.Kind == DrawCommandKind.Camera)
            {
                if (scissored) Raylib.EndScissorMode();
                var x = c.X + offsetX;
                var y = c.Y + offsetY;
                // The software renderer clears a whole target at once, but a scissored clear pixel by pixel.
                var whole = x == 0 && y == 0 && c.Width == targetWidth && c.Height == targetHeight;
                if (c.Clears && whole) Raylib.ClearBackground(DrawCommand.Unpack(c.Color));
                Raylib.BeginScissorMode(x, y, c.Width, c.Height);
                scissored = true;
                if (c.Clears && !whole) Raylib.ClearBackground(DrawCommand.Unpack(c.Color));
                continue;
            }
            Quad(c, offsetX, offsetY);
        }
        if (scissored) Raylib.EndScissorMode();
    }

    private static void Quad(in DrawCommand c, float ox, float oy)
    {
        var color = DrawCommand.Unpack(c.Color);
        var uv = c.TextureRect;
        Rlgl.SetTexture(c.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(c.TopLeft.X + ox, c.TopLeft.Y + oy);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(c.BottomLeft.X + ox, c.BottomLeft.Y + oy);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(c.BottomRight.X + ox, c.BottomRight.Y + oy);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(c.TopRight.X + ox, c.TopRight.Y + oy);
        Rlgl.End();
    }
}
