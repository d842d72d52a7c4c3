using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The full-screen blur of a <see cref="BlurEffect"/>: the picture is copied at a lower resolution
/// (halved until the radius needs at most <see cref="GaussianBlur.MaxRadius"/> taps), blurred and
/// drawn back over the camera's viewport. The blurred copy is refreshed at most
/// <see cref="BlurEffect.MaxUpdateRate"/> times a second and frozen at 0; in between the last copy is shown.
/// A copy is always taken when the small target was made again (a new size starts empty) and when the
/// blur froze at another radius than the last copy's, so a frozen blur shows the picture at its final radius.
/// </summary>
public sealed class BlurPass : IDisposable
{
    private readonly GaussianBlur _blur;
    private readonly RenderTarget _small;
    private bool _hasPicture;
    private double _madeAt;
    private float _copyRadius;

    public BlurPass(EffectShader blur, ILog log)
    {
        _blur = new GaussianBlur(blur, log);
        _small = new RenderTarget("blur", log);
    }

    /// <summary>Applies the blur to the camera's region of the picture in <paramref name="view"/> at the host's time in seconds; no target may be bound.</summary>
    /// <summary>Radii below this many pixels leave the picture as it is.</summary>
    public const float MinimumRadius = 0.5f;

    /// <summary>The blur's radius in pixels of a view of the given height (its strength is in design pixels).</summary>
    public static float RadiusFor(BlurEffect effect, int viewHeight) => effect.Strength * viewHeight / ScreenInfo.DesignHeight;

    public void Apply(RenderTarget view, PixelRect region, BlurEffect effect, double now)
    {
        var radius = RadiusFor(effect, view.Height);
        if (radius < MinimumRadius)
        {
            Forget();
            return;
        }
        var divisor = 2;
        while (radius / divisor > GaussianBlur.MaxRadius && divisor < 16) divisor *= 2;
        var (width, height) = ((int)region.Width / divisor, (int)region.Height / divisor);
        var remade = _small.Width != width || _small.Height != height;
        if (!_small.Ensure(width, height)) return;
        var whole = new PixelRect(0, 0, _small.Width, _small.Height);

        var frozenStale = effect.MaxUpdateRate <= 0f && radius != _copyRadius;
        if (!_hasPicture || remade || frozenStale || IsDue(effect.MaxUpdateRate, now))
        {
            Raylib.BeginTextureMode(_small.Texture);
            Blending.Replace();
            view.DrawRegionTo(region, whole, Raylib_cs.Color.White);
            Raylib.EndTextureMode();
            _blur.Apply(_small, radius / divisor);
            _hasPicture = true;
            _madeAt = now;
            _copyRadius = radius;
        }

        Raylib.BeginTextureMode(view.Texture);
        Blending.Replace();
        _small.DrawRegionTo(whole, region, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
    }

    /// <summary>Drops the blurred copy: the next blur starts from a fresh one.</summary>
    public void Forget() => _hasPicture = false;

    private bool IsDue(float maxUpdateRate, double now) => maxUpdateRate > 0f && now - _madeAt >= 1.0 / maxUpdateRate - 1e-6;

    public void Dispose()
    {
        _blur.Dispose();
        _small.Dispose();
    }
}
