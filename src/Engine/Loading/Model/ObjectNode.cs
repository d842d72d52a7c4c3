namespace Engine.Loading;

/// <summary>
/// One object as a scene or template file writes it, before anything is resolved: either a plain object
/// (name, transform, components, children) or an instance of a template with overrides. The body of an
/// override uses the same shape with only the transform, flags and components.
/// </summary>
internal sealed class ObjectNode
{
    public required string File { get; init; }

    public required int Line { get; init; }

    public string? Name { get; set; }

    /// <summary>The template path ("templates/Menu") for an instance, else null.</summary>
    public string? Template { get; set; }

    public int TemplateLine { get; set; }

    public DataNode? Position { get; set; }

    public DataNode? Rotation { get; set; }

    public DataNode? Scale { get; set; }

    public DataNode? Active { get; set; }

    public DataNode? Layer { get; set; }

    /// <summary>Where numbered copies of the object go: <c>{ count, curve }</c> or <c>{ points }</c>.</summary>
    public DataNode? Along { get; set; }

    public List<ComponentNode> Components { get; } = [];

    public List<ObjectNode> Children { get; } = [];

    public List<OverrideNode> Overrides { get; } = [];

    /// <summary>An instance's values for its template's parameters.</summary>
    public List<TextEntry> With { get; } = [];

    /// <summary>A template root's parameters with the values they take when an instance gives none.</summary>
    public List<TextEntry> Parameters { get; } = [];
}
