using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The blend states the host draws with. Everything in our targets is premultiplied, so "over" is
/// (one, one-minus-source-alpha) for colour and alpha alike, which also keeps a target's own alpha right.
/// </summary>
public static class Blending
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Premultiplied "over": sprites, text, particles, the final picture.</summary>
    public static void Over() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>The source replaces what is there (effect passes).</summary>
    public static void Replace()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    /// <summary>Colours add up (the glow of the bloom).</summary>
    public static void Add()
    {
        Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }
}
