using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>Counts, after every frame's ticks, how often the watched stack's current item has changed.</summary>
internal sealed class ItemChangeCounter : Behaviour
{
    public SwipeStackNewBehaviour? stack;

    public int Changes { get; private set; }

    private SceneObject? _last;

    protected override void OnStart() => _last = stack?.currentItem;

    protected override void OnLateTick()
    {
        if (stack?.currentItem == _last) return;
        _last = stack?.currentItem;
        Changes++;
    }
}
