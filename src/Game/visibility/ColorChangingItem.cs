using Engine;

namespace Game.Visibility;

/// <summary>One stack a selector can choose (<see cref="HandleColorChanging"/>): the anchor that chooses it and what it gets then.</summary>
public sealed class ColorChangingItem
{
    public float anchor;
    public SceneObject? container;
    public SceneObject? handle;
    public Collider2D? activeCollider;
    public bool mirrorDirrection;

    public ColorChangingItem()
    {
    }

    public ColorChangingItem(float anchor, SceneObject? container, SceneObject? handle, Collider2D? activeCollider, bool mirrorDirrection)
    {
        this.anchor = anchor;
        this.container = container;
        this.handle = handle;
        this.activeCollider = activeCollider;
        this.mirrorDirrection = mirrorDirrection;
    }
}
