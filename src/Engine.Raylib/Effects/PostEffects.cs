namespace Engine.Desktop;

/// <summary>
/// Runs the post-effects of each camera after it was drawn: its <see cref="BloomEffect"/> and then its
/// <see cref="BlurEffect"/>, each when enabled. Every camera keeps its own passes (a blur remembers
/// when it last refreshed). Owns the shaders.
/// </summary>
public sealed class PostEffects : IDisposable
{
    private readonly EffectShader _bright;
    private readonly EffectShader _blur;
    private readonly EffectShader _glow;
    private readonly EffectShader _glowBlur;
    private readonly Dictionary<Camera, (BloomPass Bloom, BlurPass Blur)> _passes = [];
    private readonly List<Camera> _gone = [];
    private readonly ILog _log;
    private bool _warm;

    public PostEffects(ILog log)
    {
        _log = log;
        _bright = new EffectShader("bright", log);
        _blur = new EffectShader("blur", log);
        _glow = new EffectShader("glow", log);
        _glowBlur = new EffectShader("glowblur", log);
    }

    /// <summary>Bloom glows made by every camera's pass so far (a glow reused over an unchanged picture is not counted).</summary>
    public int GlowsMade { get; private set; }

    /// <summary>
    /// True when the camera has an effect that changes the picture in a view of the given height: an
    /// enabled bloom with some intensity, or an enabled blur of at least half a pixel. A blur held at
    /// strength 0 (as a scene keeps it until a hold) costs nothing, so the view can go straight to the window.
    /// </summary>
    public static bool HasEffects(Camera camera, int viewHeight) =>
        camera.GetComponent<BloomEffect>() is { Enabled: true, Intensity: > 0f }
        || (camera.GetComponent<BlurEffect>() is { Enabled: true } blur && BlurPass.RadiusFor(blur, viewHeight) >= BlurPass.MinimumRadius);

    /// <summary>
    /// Runs the bloom and the blur once over a tiny picture, the first time only: the software renderer
    /// compiles a shader when it is first drawn with, which cost the first level's first frame about
    /// 15 ms. Called while a scene that has effects is prepared, during the cover's fade.
    /// </summary>
    public void WarmUp()
    {
        if (_warm) return;
        _warm = true;
        using var view = new RenderTarget("effects warm-up", _log);
        if (!view.Ensure(64, 64)) return;
        var region = new PixelRect(0, 0, 64, 64);
        using var bloom = new BloomPass(_bright, _glow, _glowBlur, _log);
        bloom.Apply(view, region, new BloomEffect(), pictureUnchanged: false);
        using var blur = new BlurPass(_blur, _log);
        blur.Apply(view, region, new BlurEffect { Strength = 400f }, 0);
    }

    /// <summary>
    /// Called for a camera drawn this frame without effects: a blur held at nothing forgets its last
    /// copy, so that when it grows again it starts from the picture of that moment.
    /// </summary>
    public void Rest(Camera camera)
    {
        if (_passes.TryGetValue(camera, out var passes)) passes.Blur.Forget();
    }

    /// <summary>
    /// Applies the camera's effects to its region of the view picture; called with no target bound.
    /// <paramref name="pictureUnchanged"/> says the picture under the effects is the same as last frame's.
    /// </summary>
    public void Apply(Camera camera, RenderTarget view, PixelRect region, double now, bool pictureUnchanged)
    {
        var bloom = camera.GetComponent<BloomEffect>();
        var blur = camera.GetComponent<BlurEffect>();
        if (bloom is not { Enabled: true } && blur is not { Enabled: true }) return;
        if (!_passes.TryGetValue(camera, out var passes))
            _passes[camera] = passes = (new BloomPass(_bright, _glow, _glowBlur, _log), new BlurPass(_blur, _log));
        if (bloom is { Enabled: true })
        {
            var before = passes.Bloom.GlowsMade;
            passes.Bloom.Apply(view, region, bloom, pictureUnchanged);
            GlowsMade += passes.Bloom.GlowsMade - before;
        }
        if (blur is { Enabled: true }) passes.Blur.Apply(view, region, blur, now);
    }

    /// <summary>Drops the passes of cameras that were destroyed (after a scene change); called once per drawn frame.</summary>
    public void ForgetDestroyedCameras()
    {
        _gone.Clear();
        foreach (var camera in _passes.Keys)
            if (camera.IsDestroyed) _gone.Add(camera);
        foreach (var camera in _gone) Drop(camera);
    }

    private void Drop(Camera camera)
    {
        _passes[camera].Bloom.Dispose();
        _passes[camera].Blur.Dispose();
        _passes.Remove(camera);
    }

    public void Dispose()
    {
        _gone.Clear();
        _gone.AddRange(_passes.Keys);
        foreach (var camera in _gone) Drop(camera);
        _bright.Dispose();
        _blur.Dispose();
        _glow.Dispose();
        _glowBlur.Dispose();
    }
}
