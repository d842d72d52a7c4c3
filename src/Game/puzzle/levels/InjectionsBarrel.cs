using Engine;

namespace Game.Puzzle.Levels;

/// <summary>The barrel's two shapes show their main clip while either of its colliders is live, their other clip while neither is.</summary>
public sealed class InjectionsBarrel : Behaviour
{
    public Collider2D? leftCollider;
    public Collider2D? rightCollider;
    public string mainClipName = "";
    public string alterClipName = "";
    public swipeObjectAnimation? mainShapeScript;
    public swipeObjectAnimation? altShapeScript;

    protected override void OnTick()
    {
        var live = leftCollider is { Enabled: true } || rightCollider is { Enabled: true };
        var clip = live ? mainClipName : alterClipName;
        if (mainShapeScript is not null) mainShapeScript.clipName = clip;
        if (altShapeScript is not null) altShapeScript.clipName = clip;
    }
}
