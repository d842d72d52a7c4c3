using Engine;

namespace Game.Shell;

/// <summary>
/// An object kept across scene loads that holds a run-wide value. It follows the persistent-object rule
/// like the menu does, so that scenes carrying their own copy never pile copies up (see
/// <see cref="PersistentSingleton"/>).
/// </summary>
public sealed class GlobalPrefs : Behaviour
{
    /// <summary>The surviving component; one per thread, because each world runs on its own thread.</summary>
    [ThreadStatic]
    public static GlobalPrefs? Instance;

    public float mapCameraStartPoint;

    protected override void OnWake() => PersistentSingleton.Claim(ref Instance, this);
}
