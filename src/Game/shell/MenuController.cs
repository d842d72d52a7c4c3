using Engine;

namespace Game.Shell;

/// <summary>
/// Keeps the in-game menu object "MenuController" alive across scene loads:
/// the first copy woken survives and later copies are removed (see <see cref="PersistentSingleton"/>).
/// </summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The surviving component; one per thread, because each world runs on its own thread.</summary>
    [ThreadStatic]
    public static MenuController? Instance;

    protected override void OnWake() => PersistentSingleton.Claim(ref Instance, this);
}
