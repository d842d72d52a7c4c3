namespace Engine.Loading;

/// <summary>One "member: value" entry of a component or of a nested value.</summary>
internal sealed record FieldNode(string Name, int Line, DataNode Value);
