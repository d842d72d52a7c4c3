namespace Engine;

/// <summary>
/// Anything the host draws. Renderers are drawn by the cameras whose culling mask includes the
/// object's layer, in the order of sorting layer, then sorting order, then creation.
/// </summary>
public abstract class Renderer : Component
{
    [Loading.SortingLayerName]
    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>This renderer's own material instance.</summary>
    public Material Material { get; } = new();

    /// <summary>Creation serial, the last sorting key.</summary>
    internal long Serial { get; set; }

    /// <summary>The colour the host draws with: the renderer's colour times the material colour.</summary>
    public abstract Color DrawColor { get; }
}
