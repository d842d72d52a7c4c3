using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// Draws the live particles of particle systems at their world positions, each a soft round dot (or
/// the system's picture) of the system's size, in its colour for its age.
/// </summary>
public sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 64;
    private readonly SvgTextureCache _textures;
    private readonly ILog _log;
    private Texture2D? _dot;
    /// <summary>
    /// Remembers a failed upload, so the dot is not rasterized again on every Draw.
    /// </summary>
    private bool _dotFailed;

    public ParticleDrawer(SvgTextureCache textures, ILog log)
    {
        _textures = textures;
        _log = log;
    }

    /// <summary>Draws the live particles; returns the number of quads drawn.</summary>
    public int Draw(ParticleSystem system, in CameraProjection projection, DrawList list)
    {
        if (system.AliveCount == 0 || system.Size <= 0) return 0;
        var pixels = system.Size * projection.PixelsPerUnit;
        Texture2D texture;
        if (system.Sprite is { } sprite)
        {
            var svgSide = MathF.Max(sprite.SvgWidth, sprite.SvgHeight);
            if (!_textures.TryGet(sprite, new Vector2(pixels / svgSide), out texture)) return 0;
        }
        else if (Dot() is { } dot) texture = dot;
        else return 0;
        var drawn = 0;

        var half = system.Size / 2f;
        foreach (ref readonly var p in system.Particles)
        {
            if (!p.Alive) continue;
            var color = system.ColorAt(p);
            if (color.A <= 0f) continue;
            var m = Matrix3x2.CreateTranslation(p.Position) * projection.WorldToPixels;
            QuadDrawer.Draw(list, texture, new SpriteQuad(-half, -half, half, half, 0, 1, 1, 0), m, QuadDrawer.Premultiplied(color));
            drawn++;
        }
        return drawn;
    }

    private Texture2D? Dot()
    {
        if (_dot is not null || _dotFailed) return _dot;
        using var bitmap = new SKBitmap(new SKImageInfo(DotSize, DotSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(DotSize / 2f, DotSize / 2f), DotSize / 2f,
                [SKColors.White, new SKColor(255, 255, 255, 140), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(DotSize / 2f, DotSize / 2f, DotSize / 2f, paint);
        }
        // Particles are often drawn far smaller than the dot: only mipmaps keep them from flickering.
        _dot = TextureUpload.FromBitmap(bitmap, _log, "particle dot", mipmaps: true);
        _dotFailed = _dot is null;
        return _dot;
    }

    public void Dispose()
    {
        if (_dot is { } dot) Raylib.UnloadTexture(dot);
        _dot = null;
    }
}
