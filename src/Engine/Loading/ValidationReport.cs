namespace Engine.Loading;

/// <summary>What <see cref="Validator"/> looked at and every problem it found, sorted by file and line.</summary>
public sealed record ValidationReport(int Scenes, int Templates, int TextResources, IReadOnlyList<Diagnostic> Diagnostics)
{
    public bool IsClean => Diagnostics.Count == 0;

    /// <summary>This report with the problems a host's own checks found (fonts, for one), kept in file and line order.</summary>
    public ValidationReport With(IEnumerable<Diagnostic> more) =>
        this with { Diagnostics = Diagnostics.Concat(more).OrderBy(d => d.File, StringComparer.Ordinal).ThenBy(d => d.Line).ToList() };

    /// <summary>For example "Validated 3 scenes, 2 templates, 10 text resources: 0 diagnostics".</summary>
    public string Summary =>
        $"Validated {Count(Scenes, "scene")}, {Count(Templates, "template")}, {Count(TextResources, "text resource")}: {Count(Diagnostics.Count, "diagnostic")}";

    private static string Count(int n, string what) => $"{n} {what}{(n == 1 ? "" : "s")}";
}
