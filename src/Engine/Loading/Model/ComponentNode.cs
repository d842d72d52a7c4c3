namespace Engine.Loading;

/// <summary>A component as written: its type name and its fields in written order.</summary>
internal sealed record ComponentNode(string TypeName, int Line, IReadOnlyList<FieldNode> Fields);
