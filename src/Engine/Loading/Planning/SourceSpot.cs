namespace Engine.Loading;

/// <summary>Where a value was written: file, line and the object it belongs to.</summary>
internal readonly record struct SourceSpot(string File, int Line, string ObjectPath)
{
    public SourceSpot At(int line) => this with { Line = line };
}
