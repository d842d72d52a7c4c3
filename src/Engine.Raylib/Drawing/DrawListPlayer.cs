using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sends a stretch of a <see cref="DrawList"/> to raylib's batch, moved by an offset (the letterbox's
/// corner when drawing straight into the window). Each camera entry sets its scissor and clears its
/// viewport when the camera clears. Called with a target bound and the premultiplied blend active.
/// </summary>
public static class DrawListPlayer
{
    public static void Play(ReadOnlySpan<DrawCommand> commands, int offsetX, int offsetY)
    {
        var scissored = false;
        foreach (ref readonly var c in commands)
        {
            if (c.Kind == DrawCommandKind.Camera)
            {
                if (scissored) Raylib.EndScissorMode();
                Raylib.BeginScissorMode(c.X + offsetX, c.Y + offsetY, c.Width, c.Height);
                scissored = true;
                if (c.Clears) Raylib.ClearBackground(DrawCommand.Unpack(c.Color));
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
