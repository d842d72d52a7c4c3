using Engine;

namespace Game.Shell;

/// <summary>
/// Keeps the background music object "MusicController" alive across scene loads:
/// the first copy woken survives and later copies are removed (see <see cref="PersistentSingleton"/>).
/// </summary>
public sealed class MusicController : Behaviour
{
    /// <summary>The surviving component; one per thread, because each world runs on its own thread.</summary>
    [ThreadStatic]
    public static MusicController? Instance;

    protected override void OnWake() => PersistentSingleton.Claim(ref Instance, this);
}
