using Engine;

namespace Game.Shell;

/// <summary>
/// The exit dialog's quit button: a release ends the application the way closing the window does (every
/// behaviour hears the quit and the preferences are saved).
/// </summary>
public sealed class ExitGameButton : Behaviour
{
    protected override void OnPointerRelease() => World.Platform.RequestQuit();
}
