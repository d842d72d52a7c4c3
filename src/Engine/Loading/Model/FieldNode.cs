namespace Engine.Loading;

/// <summary>One "member: value" entry of a component or of a nested value.</summary>
public sealed record FieldNode(string Name, int Line, DataNode Value);
