namespace Engine.Loading;

/// <summary>A node of a parsed content file, with the 1-based line it starts on.</summary>
public abstract class DataNode
{
    protected DataNode(int line) => Line = line;

    public int Line { get; }

    /// <summary>What the node is, for messages: the quoted text of a scalar, "null", "a list", "a map".</summary>
    public abstract string Kind { get; }
}

/// <summary>A scalar as written. Plain (unquoted) <c>null</c>, <c>~</c> and nothing at all read as null.</summary>
public sealed class DataScalar : DataNode
{
    public DataScalar(string text, bool plain, int line) : base(line)
    {
        Text = text;
        IsPlain = plain;
    }

    public string Text { get; }

    public bool IsPlain { get; }

    public bool IsNull => IsPlain && Text is "" or "~" or "null" or "Null" or "NULL";

    public override string Kind => IsNull ? "null" : $"'{Text}'";
}

public sealed class DataSequence : DataNode
{
    public DataSequence(List<DataNode> items, int line) : base(line) => Items = items;

    public List<DataNode> Items { get; }

    public override string Kind => "a list";
}

/// <summary>A map in written order; keys are unique (duplicates are reported while reading).</summary>
public sealed class DataMap : DataNode
{
    public DataMap(List<KeyValuePair<DataScalar, DataNode>> entries, int line) : base(line) => Entries = entries;

    public List<KeyValuePair<DataScalar, DataNode>> Entries { get; }

    public override string Kind => "a map";

    public DataNode? Get(string key)
    {
        foreach (var e in Entries)
            if (e.Key.Text == key) return e.Value;
        return null;
    }
}
