using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Blurs a target in place with two passes of the separable blur shader (across, then down) through a scratch target.</summary>
public sealed class GaussianBlur : IDisposable
{
    /// <summary>Texels per side above which the caller should blur at a lower resolution instead.</summary>
    public const int MaxRadius = GaussianKernel.MaxTaps * 2;

    private readonly EffectShader _shader;
    private readonly RenderTarget _scratch;
    private GaussianKernel? _kernel;
    private float _kernelRadius = -1f;

    public GaussianBlur(EffectShader shader, ILog log)
    {
        _shader = shader;
        _scratch = new RenderTarget("blur scratch", log);
    }

    /// <summary>Blurs <paramref name="target"/> with the given radius in its own pixels (no window bound target).</summary>
    public void Apply(RenderTarget target, float radiusPixels)
    {
        if (!_shader.IsValid || radiusPixels < 0.5f || !_scratch.Ensure(target.Width, target.Height)) return;
        if (_kernel is null || radiusPixels != _kernelRadius) (_kernel, _kernelRadius) = (new GaussianKernel(radiusPixels), radiusPixels);
        var kernel = _kernel;
        Pass(target, _scratch, new Vector2(1f / target.Width, 0), kernel);
        Pass(_scratch, target, new Vector2(0, 1f / target.Height), kernel);
    }

    private void Pass(RenderTarget from, RenderTarget to, Vector2 step, GaussianKernel kernel)
    {
        Raylib.BeginTextureMode(to.Texture);
        Blending.Replace();
        Raylib.BeginShaderMode(_shader.Shader);
        _shader.Set("step", step);
        _shader.Set("centerWeight", kernel.Center);
        _shader.Set("weights", kernel.Weights);
        _shader.Set("offsets", kernel.Offsets);
        _shader.Set("taps", kernel.Taps);
        from.DrawTo(0, 0, to.Width, to.Height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => _scratch.Dispose();
}
