namespace Game.Map;

/// <summary>
/// The first level's script, which shows the language tutorial over the level. Leaving that level with
/// Escape waits until the tutorial has faded away completely.
/// </summary>
public interface ILanguageTutorialGate
{
    /// <summary>The tutorial overlay's alpha; 0 when it is gone (or was never shown).</summary>
    float LanguageTutorialAlpha { get; }
}
