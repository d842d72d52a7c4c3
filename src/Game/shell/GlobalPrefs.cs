using Engine;

namespace Game.Shell;

/// <summary>
/// An object kept across scene loads that holds a run-wide value. Like the menu, the first copy woken
/// claims the world's registry and survives; later copies remove themselves, so copies never pile up.
/// </summary>
public sealed class GlobalPrefs : Behaviour
{
    public float mapCameraStartPoint;

    protected override void OnWake() => World.Registry.Claim(this);
}
