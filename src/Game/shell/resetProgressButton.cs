using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// A bare progress wipe for a developer's panel: a release deletes every key and saves, then clears the
/// path to reveal ("currentPath" = ""), which the next save stores.
/// </summary>
public sealed class resetProgressButton : Behaviour
{
    protected override void OnPointerRelease()
    {
        var prefs = World.Preferences;
        prefs.DeleteAll();
        prefs.Save();
        prefs.SetString(PrefKeys.CurrentPath, "");
    }
}
