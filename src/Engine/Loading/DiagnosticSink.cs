namespace Engine.Loading;

/// <summary>Collects the diagnostics of one pass over content; each report names its file.</summary>
public sealed class DiagnosticSink
{
    private readonly List<Diagnostic> _items = [];
    private readonly HashSet<Diagnostic> _seen = [];

    public IReadOnlyList<Diagnostic> Items => _items;

    public bool HasAny => _items.Count > 0;

    /// <summary>Adds a diagnostic; an identical one (a template reached twice) is kept once.</summary>
    public void Add(Diagnostic d)
    {
        if (_seen.Add(d)) _items.Add(d);
    }

    public void Add(string code, string file, int line, string objectPath, string message) =>
        Add(new Diagnostic(code, file, line, objectPath, message));

    public void AddRange(IEnumerable<Diagnostic> items)
    {
        foreach (var d in items) Add(d);
    }
}
