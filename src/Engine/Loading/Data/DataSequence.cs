/*
 * Wraps the given list without copying it, so later changes to it show in Items.
 */
namespace Engine.Loading;

/// <summary>A list in written order.</summary>
public sealed class DataSequence : DataNode
{
    public DataSequence(List<DataNode> items, int line) : base(line) => Items = items;

    public List<DataNode> Items { get; }

    public override string Kind => "a list";
}
