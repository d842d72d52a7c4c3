namespace Engine.Loading;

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
