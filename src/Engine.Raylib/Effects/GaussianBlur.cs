using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Blurs a target in place with two passes of the separable blur shader (across, then down) through a scratch target.</summary>
public sealed class GaussianBlur : IDisposable
{
    /// <summary>Taps per side above which the caller should blur at a lower resolution instead.</summary>
    public const int MaxRadius = 12;

    private readonly EffectShader _shader;
    private readonly RenderTarget _scratch;

    public GaussianBlur(EffectShader shader, ILog log)
    {
        _shader = shader;
        _scratch = new RenderTarget("blur scratch", log);
    }

    /// <summary>Blurs <paramref name="target"/> with the given radius in its own pixels (no window bound target).</summary>
    public void Apply(RenderTarget target, float radiusPixels)
    {
        if (!_shader.IsValid || radiusPixels < 0.5f || !_scratch.Ensure(target.Width, target.Height)) return;
        var radius = Math.Clamp((int)MathF.Ceiling(radiusPixels), 1, MaxRadius);
        var sigma = MathF.Max(radiusPixels / 2f, 0.5f);
        Pass(target, _scratch, new Vector2(1f / target.Width, 0), radius, sigma);
        Pass(_scratch, target, new Vector2(0, 1f / target.Height), radius, sigma);
    }

    private void Pass(RenderTarget from, RenderTarget to, Vector2 step, int radius, float sigma)
    {
        Raylib.BeginTextureMode(to.Texture);
        Blending.Replace();
        Raylib.BeginShaderMode(_shader.Shader);
        _shader.Set("step", step);
        _shader.Set("sigma", sigma);
        _shader.Set("radius", radius);
        from.DrawTo(0, 0, to.Width, to.Height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => _scratch.Dispose();
}
