using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The glow of a <see cref="BloomEffect"/>: the parts of the picture brighter than the threshold are
/// kept at an eighth of the resolution, blurred with a fixed kernel spread to the radius, and added
/// back onto the picture with the intensity. The glow is made again only when the picture under it
/// (or the threshold or radius) changed; otherwise last frame's glow is added as it is. The component's
/// values are read every frame, so an animated threshold shows at once.
/// </summary>
public sealed class BloomPass : IDisposable
{
    /// <summary>The glow's resolution is the picture's divided by this.</summary>
    public const int Divisor = 8;

    /// <summary>The standard deviation of the fixed kernel, in its own texels.</summary>
    private const float KernelSigma = 2.5f;

    private readonly EffectShader _bright;
    private readonly EffectShader _glow;
    private readonly EffectShader _blur;
    private readonly RenderTarget _small;
    private readonly RenderTarget _scratch;
    private bool _hasGlow;

    public BloomPass(EffectShader bright, EffectShader glow, EffectShader blur, ILog log)
    {
        _bright = bright;
        _glow = glow;
        _blur = blur;
        _small = new RenderTarget("bloom", log);
        _scratch = new RenderTarget("bloom scratch", log);
    }

    /// <summary>Glows made since the pass was made (a kept glow is not counted).</summary>
    public int GlowsMade { get; private set; }

    /// <summary>
    /// Applies the bloom to the camera's region of the picture in <paramref name="view"/>; no target may
    /// be bound. <paramref name="pictureUnchanged"/>: the picture and the bloom's settings are last frame's.
    /// </summary>
    public void Apply(RenderTarget view, PixelRect region, BloomEffect bloom, bool pictureUnchanged)
    {
        if (!_bright.IsValid || !_glow.IsValid || !_blur.IsValid || bloom.Intensity <= 0f) return;
        int w = Math.Max(1, (int)region.Width / Divisor), h = Math.Max(1, (int)region.Height / Divisor);
        if (_small.Width != w || _small.Height != h) _hasGlow = false;
        if (!_small.Ensure(w, h) || !_scratch.Ensure(w, h)) return;
        var whole = new PixelRect(0, 0, w, h);
        if (!_hasGlow || !pictureUnchanged) MakeGlow(view, region, whole, bloom);

        Raylib.BeginTextureMode(view.Texture);
        Blending.Add();
        Raylib.BeginShaderMode(_glow.Shader);
        _glow.Set("intensity", bloom.Intensity);
        _small.DrawRegionTo(whole, region, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void MakeGlow(RenderTarget view, PixelRect region, PixelRect whole, BloomEffect bloom)
    {
        Raylib.BeginTextureMode(_small.Texture);
        Blending.Replace();
        Raylib.BeginShaderMode(_bright.Shader);
        _bright.Set("sourceTexel", new Vector2(1f / view.Width, 1f / view.Height));
        _bright.Set("threshold", Math.Clamp(bloom.Threshold, 0f, 1f));
        view.DrawRegionTo(region, whole, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // The radius is a share of the picture's height; half of it is the blur's standard deviation.
        var sigma = MathF.Max(bloom.Radius, 0f) * _small.Height / 2f;
        var spread = sigma / KernelSigma;
        if (spread > 0.05f)
        {
            BlurPass(_small, _scratch, new Vector2(spread / _small.Width, 0));
            BlurPass(_scratch, _small, new Vector2(0, spread / _small.Height));
        }
        _hasGlow = true;
        GlowsMade++;
    }

    private void BlurPass(RenderTarget from, RenderTarget to, Vector2 step)
    {
        Raylib.BeginTextureMode(to.Texture);
        Blending.Replace();
        Raylib.BeginShaderMode(_blur.Shader);
        _blur.Set("step", step);
        from.DrawTo(0, 0, to.Width, to.Height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _small.Dispose();
        _scratch.Dispose();
    }
}
