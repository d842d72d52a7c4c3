using Engine;

namespace Game.Visibility;

/// <summary>Puts its object's renderer (a text label's mesh renderer) on a sorting layer and order once, at start.</summary>
public sealed class textSortingLayer : Behaviour
{
    public string sortingLayer = "Default";
    public int sortingOrder;

    protected override void OnStart()
    {
        if (GetComponent<Renderer>() is not { } renderer) return;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = sortingOrder;
    }
}
