namespace Engine.Loading;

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
