namespace Engine.Loading;

/// <summary>
/// One problem found in a content file: a stable <see cref="Code"/> (see <see cref="DiagnosticCodes"/>),
/// the file relative to the asset root, the 1-based line, the path of the scene object it concerns
/// ("" when none) and a message for the maintainer. <see cref="StopsLoading"/> is false for a problem
/// the game can live with (a missing picture draws as a placeholder): validation still reports it.
/// </summary>
public sealed record Diagnostic(string Code, string File, int Line, string ObjectPath, string Message, bool StopsLoading = true)
{
    /// <summary>The form tools print: <c>file:line: CODE message</c>, with the object path when there is one.</summary>
    public override string ToString() =>
        ObjectPath.Length == 0 ? $"{File}:{Line}: {Code} {Message}" : $"{File}:{Line}: {Code} {Message} (object '{ObjectPath}')";
}
