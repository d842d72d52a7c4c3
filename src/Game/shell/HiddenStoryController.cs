using Engine;

namespace Game.Shell;

/// <summary>
/// Keeps the story-book object "HiddenStory" alive across scene loads:
/// the first copy woken survives and later copies are removed (see <see cref="PersistentSingleton"/>).
/// </summary>
public sealed class HiddenStoryController : Behaviour
{
    /// <summary>The surviving component; one per thread, because each world runs on its own thread.</summary>
    [ThreadStatic]
    public static HiddenStoryController? Instance;

    protected override void OnWake() => PersistentSingleton.Claim(ref Instance, this);
}
