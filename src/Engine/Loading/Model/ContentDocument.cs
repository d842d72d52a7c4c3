namespace Engine.Loading;

/// <summary>
/// A parsed scene or template file: its root objects (a template written as one object map has exactly
/// one; one written with an <c>objects</c> list may have several and serves as a scene's base). A scene
/// may name a base template whose roots join its own, and override objects of that base.
/// </summary>
internal sealed record ContentDocument(string File, IReadOnlyList<ObjectNode> Roots)
{
    /// <summary>The base template's path ("templates/LevelFrame"), or null.</summary>
    public string? Base { get; init; }

    public int BaseLine { get; init; }

    /// <summary>A scene's changes to objects of its base, by scene path.</summary>
    public IReadOnlyList<OverrideNode> Overrides { get; init; } = [];

    /// <summary>A template written with an <c>objects</c> list: usable as a base, not as an instance.</summary>
    public bool IsObjectList { get; init; }
}
