using Engine;

namespace Game.Visibility;

/// <summary>Puts its object's renderer on a sorting layer with a normal or a top order, at start and, with <see cref="refresh"/>, every tick.</summary>
public sealed class MeshRendererSortingLayer : Behaviour
{
    public string sortingLayer = "Default";
    public int sortingOrder;
    public int sortingTopOrder;
    public bool refresh;
    public bool atTop;
    public Renderer? renderer;

    protected override void OnStart()
    {
        renderer = GetComponent<Renderer>();
        Apply();
    }

    protected override void OnTick()
    {
        if (refresh) Apply();
    }

    /// <summary>Applies the layer and order now and writes the order to the log; scene data may call it.</summary>
    public void SetLayer()
    {
        Apply();
        if (renderer is not null) World.Log.Info($"{SceneObject.Path} sorting order {renderer.SortingOrder}");
    }

    private void Apply()
    {
        if (renderer is null) return;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = atTop ? sortingTopOrder : sortingOrder;
    }
}
