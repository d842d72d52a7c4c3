namespace Engine.Loading;

/// <summary>An override of an instance: the path inside the template ("" = its root) and what changes.</summary>
internal sealed record OverrideNode(string Path, int Line, ObjectNode Body);
