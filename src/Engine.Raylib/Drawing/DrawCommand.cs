using System.Numerics;

namespace Engine.Desktop;

public enum DrawCommandKind : byte
{
    /// <summary>A camera starts: its viewport (scissor), its clear, and the effects that follow it.</summary>
    Camera,

    /// <summary>A textured quad: four corners in target pixels, its texture rectangle and premultiplied colour.</summary>
    Quad,
}

/// <summary>
/// One entry of a frame's <see cref="DrawList"/>. Plain values only, so two frames compare field by
/// field without allocating: the same list twice draws the same picture. Camera entries carry the
/// scissor rectangle, the clear colour (when <see cref="Clears"/>) and the bloom and blur settings
/// (negative when off); quad entries carry the texture, corners, texture rectangle and colour.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    uint Texture,
    Vector2 TopLeft,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    Vector4 TextureRect,
    uint Color,
    int X,
    int Y,
    int Width,
    int Height,
    bool Clears,
    Vector3 Bloom,
    Vector2 Blur)
{
    /// <summary>Packs a colour as RGBA bytes into one number.</summary>
    public static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    public static Raylib_cs.Color Unpack(uint c) => new((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);
}
