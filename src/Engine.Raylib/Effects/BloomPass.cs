using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The glow of a <see cref="BloomEffect"/>: the parts of the picture brighter than the threshold are
/// kept at a quarter of the resolution, blurred, and added back onto the picture with the intensity.
/// The component's values are read every frame, so an animated threshold shows at once.
/// </summary>
public sealed class BloomPass : IDisposable
{
    private readonly EffectShader _bright;
    private readonly EffectShader _glow;
    private readonly GaussianBlur _blur;
    private readonly RenderTarget _small;

    public BloomPass(EffectShader bright, EffectShader glow, EffectShader blur, ILog log)
    {
        _bright = bright;
        _glow = glow;
        _blur = new GaussianBlur(blur, log);
        _small = new RenderTarget("bloom", log);
    }

    /// <summary>Applies the bloom to the camera's region of the picture in <paramref name="view"/>; no target may be bound.</summary>
    public void Apply(RenderTarget view, PixelRect region, BloomEffect bloom)
    {
        if (!_bright.IsValid || !_glow.IsValid || bloom.Intensity <= 0f) return;
        if (!_small.Ensure((int)region.Width / 4, (int)region.Height / 4)) return;
        var whole = new PixelRect(0, 0, _small.Width, _small.Height);

        Raylib.BeginTextureMode(_small.Texture);
        Blending.Replace();
        Raylib.BeginShaderMode(_bright.Shader);
        _bright.Set("sourceTexel", new Vector2(1f / view.Width, 1f / view.Height));
        _bright.Set("threshold", Math.Clamp(bloom.Threshold, 0f, 1f));
        view.DrawRegionTo(region, whole, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        _blur.Apply(_small, MathF.Max(bloom.Radius, 0f) * _small.Height);

        Raylib.BeginTextureMode(view.Texture);
        Blending.Add();
        Raylib.BeginShaderMode(_glow.Shader);
        _glow.Set("intensity", bloom.Intensity);
        _small.DrawRegionTo(whole, region, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _blur.Dispose();
        _small.Dispose();
    }
}
