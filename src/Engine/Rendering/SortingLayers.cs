namespace Engine;

/// <summary>
/// The project's named sorting layers, back to front. Renderers sort by layer index, then by their
/// order within the layer, then by creation. "Default" always exists.
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names;

    public SortingLayers(IEnumerable<string> backToFront)
    {
        _names = backToFront.Distinct(StringComparer.Ordinal).ToList();
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public static SortingLayers Standard { get; } = new(["Background", "Default", "Middle", "Top", "Overlay"]);

    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _names.Contains(name);

    /// <summary>The layer's index; an unknown name sorts as "Default".</summary>
    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        return i >= 0 ? i : _names.IndexOf("Default");
    }
}
