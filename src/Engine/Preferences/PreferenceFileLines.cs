namespace Engine;

/// <summary>Walks the lines of a file's bytes, split at '\n', before any decoding, so invalid UTF-8 in one line spoils only that line.</summary>
internal ref struct PreferenceFileLines
{
    private readonly ReadOnlySpan<byte> _bytes;
    private int _next;

    public PreferenceFileLines(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _next = 0;
        Number = 0;
        Current = default;
        CurrentTerminated = false;
    }

    /// <summary>The current line's number, counting from 1.</summary>
    public int Number { get; private set; }

    public ReadOnlySpan<byte> Current { get; private set; }

    /// <summary>False for a last line that the file ends in without a '\n'.</summary>
    public bool CurrentTerminated { get; private set; }

    public bool MoveNext()
    {
        if (_next >= _bytes.Length) return false;
        var rest = _bytes[_next..];
        var end = rest.IndexOf((byte)'\n');
        CurrentTerminated = end >= 0;
        Current = CurrentTerminated ? rest[..end] : rest;
        _next += CurrentTerminated ? end + 1 : rest.Length;
        Number++;
        return true;
    }
}
