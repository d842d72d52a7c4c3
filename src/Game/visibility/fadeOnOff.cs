using Engine;

namespace Game.Visibility;

/// <summary>
/// Fades its object's renderer in while <see cref="isActive"/> and out otherwise, by <see cref="speed"/> of
/// material alpha per frame tick, whatever the frame rate.
/// </summary>
public sealed class fadeOnOff : Behaviour
{
    public bool isActive = true;
    public float speed = 0.05f;
    public bool isActivePrev;
    public float newAlpha;

    private Renderer? _renderer;

    protected override void OnStart()
    {
        isActivePrev = isActive;
        _renderer = GetComponent<Renderer>();
        if (_renderer is not null) _renderer.Material.Color = _renderer.Material.Color.WithAlpha(isActive ? 1f : 0f);
        if (isActive) newAlpha = 1f;
    }

    protected override void OnTick()
    {
        if (isActive != isActivePrev) newAlpha = isActive ? 1f : 0f;
        isActivePrev = isActive;
        if (_renderer is not { IsDestroyed: false } renderer) return;
        var alpha = renderer.Material.Color.A;
        if (alpha == newAlpha) return;
        // A step of 0 or less would never arrive (or run away from the target); it snaps instead.
        var next = speed <= 0f ? newAlpha : alpha + (newAlpha > alpha ? speed : -speed);
        renderer.Material.Color = renderer.Material.Color.WithAlpha(Math.Clamp(next, 0f, 1f));
    }
}
