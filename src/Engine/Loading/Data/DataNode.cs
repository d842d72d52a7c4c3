namespace Engine.Loading;

/// <summary>A node of a parsed content file, with the 1-based line it starts on.</summary>
public abstract class DataNode
{
    protected DataNode(int line) => Line = line;

    public int Line { get; }

    /// <summary>What the node is, for messages: the quoted text of a scalar, "null", "a list", "a map".</summary>
    public abstract string Kind { get; }
}
