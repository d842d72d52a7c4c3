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

    /// <summary>The templates being planned, outermost first, to catch a template that contains itself.</summary>
    public List<string> TemplateStack { get; } = [];
}
