using Engine;

namespace Game.Puzzle;

/// <summary>
/// Couples a collider with the alpha of a line picture: when <see cref="isActive"/> changes, the collider
/// follows at once and the line fades towards fully shown or hidden by <see cref="speed"/> per tick (not per
/// second: 0.05 takes 20 ticks). A speed of 0 or less reaches the target in one tick.
/// </summary>
public sealed class LineColliderAndFadeSwitch : Behaviour
{
    public Collider2D? objectCollider;
    public SceneObject? lineObject;
    public bool isActive = true;
    public float speed = 0.05f;
    public bool isActivePrev;
    public float newAlpha;

    protected override void OnStart()
    {
        isActivePrev = isActive;
        if (objectCollider is not null) objectCollider.Enabled = isActive;
        if (Line() is { } line) line.Material.Color = line.Material.Color.WithAlpha(isActive ? 1f : 0f);
        if (isActive) newAlpha = 1f;
    }

    protected override void OnTick()
    {
        if (isActive != isActivePrev)
        {
            newAlpha = isActive ? 1f : 0f;
            if (objectCollider is not null) objectCollider.Enabled = isActive;
        }
        isActivePrev = isActive;
        if (Line() is not { } renderer) return;
        var a = renderer.Material.Color.A;
        if (a == newAlpha) return;
        var next = speed <= 0f ? newAlpha : Math.Clamp(a + MathF.Sign(newAlpha - a) * speed, 0f, 1f);
        renderer.Material.Color = renderer.Material.Color.WithAlpha(next);
    }

    private Renderer? Line() => lineObject?.GetComponent<Renderer>();
}
