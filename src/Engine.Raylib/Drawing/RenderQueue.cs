namespace Engine.Desktop;

/// <summary>
/// The renderers one camera draws this frame, back to front: active and enabled, on a layer in the
/// camera's culling mask, sorted by sorting layer (the project's order), then sorting order, then
/// creation. The world lists renderers in creation order, so the list index is the last key.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<(int Layer, int Order, int Index, Renderer Renderer)> _items = [];
    private readonly List<Renderer> _sorted = [];

    /// <summary>The camera's renderers in drawing order; a span, so walking it every frame allocates nothing. Valid until the next call.</summary>
    public ReadOnlySpan<Renderer> Collect(GameWorld world, Camera camera)
    {
        _items.Clear();
        _sorted.Clear();
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || !camera.SeesLayer(r.SceneObject.Layer)) continue;
            _items.Add((world.SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder, i, r));
        }
        _items.Sort(static (a, b) =>
        {
            var c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        foreach (var item in _items) _sorted.Add(item.Renderer);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_sorted);
    }
}
