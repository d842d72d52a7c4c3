namespace Engine.Loading;

/// <summary>A parsed scene or template file: its root objects (a template has exactly one).</summary>
internal sealed record ContentDocument(string File, IReadOnlyList<ObjectNode> Roots);
