using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// Lays a mask collider over the controls while any listed part plays on its own (gliding out of scrub
/// mode), so presses are swallowed until every one of them is back under the player's hand.
/// </summary>
public sealed class DisableCollidersOnAnim : Behaviour
{
    public bool maskColliders;
    public Collider2D? maskCollider;
    public bool onPlayCount;
    public List<SceneObject> items = [];
    public swipeObjectAnimation?[] swipeItems = [];
    public CircularAnimation?[] circularItems = [];

    protected override void OnTick()
    {
        if (!maskColliders || maskCollider is null) return;
        onPlayCount = false;
        if (swipeItems.Any(i => i is { oneFramePlayback: false })) onPlayCount = true;
        if (circularItems.Any(i => i is { oneFramePlayback: false })) onPlayCount = true;
        maskCollider.Enabled = onPlayCount;
    }
}
