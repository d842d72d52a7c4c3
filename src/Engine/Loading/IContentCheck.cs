namespace Engine.Loading;

/// <summary>
/// A check of the game's own rules over the whole content, run by the validator after the files' own
/// checks (a level whose threshold its goals cannot reach, a map button for a scene that does not exist).
/// The validator finds every class implementing it among the behaviour assemblies and makes one of each.
/// </summary>
public interface IContentCheck
{
    void Check(BuiltContent content, DiagnosticSink sink);
}
