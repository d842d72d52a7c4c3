namespace Engine.Loading;

/// <summary>What planning one scene or template needs: the types, assets, layers, template files and where problems go.</summary>
internal sealed class PlanningContext
{
    public PlanningContext(ComponentTypeRegistry types, AssetLibrary assets, SortingLayers sortingLayers, ContentFiles files, DiagnosticSink sink, string? sceneName = null)
    {
        SceneName = sceneName;
        Types = types;
        Assets = assets;
        SortingLayers = sortingLayers;
        Files = files;
        Sink = sink;
    }

    public ComponentTypeRegistry Types { get; }

    public AssetLibrary Assets { get; }

    public SortingLayers SortingLayers { get; }

    public ContentFiles Files { get; }

    public DiagnosticSink Sink { get; }

    /// <summary>The scene being planned, which "{scene}" in a text stands for; null for a template checked on its own.</summary>
    public string? SceneName { get; }

    /// <summary>
    /// The parameter values of the templates being planned, innermost last; "{name}" in a text or an
    /// asset path of a template stands for the innermost one's value.
    /// </summary>
    public List<IReadOnlyDictionary<string, string>> Parameters { get; } = [];

    /// <summary>"{scene}" and the innermost template's "{parameter}" names replaced by their values.</summary>
    public string Substitute(string text)
    {
        if (!text.Contains('{')) return text;
        if (SceneName is { } scene) text = text.Replace("{scene}", scene, StringComparison.Ordinal);
        if (Parameters.Count > 0)
            foreach (var (name, value) in Parameters[^1]) text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The templates being planned, outermost first, to catch a template that contains itself.</summary>
    public List<string> TemplateStack { get; } = [];
}
