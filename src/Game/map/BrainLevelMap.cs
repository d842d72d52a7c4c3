using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// A medallion unlocked by two levels at once: its fade is shown exactly while both keys are set (the
/// developer's unlock-all switch shows it whatever they hold).
/// </summary>
public sealed class BrainLevelMap : Behaviour
{
    public string firstKeyName = "";
    public string secondKeyName = "";
    public FadeAndColliderSwitch? unlockLevelFader;

    protected override void OnTick()
    {
        if (unlockLevelFader is not { } fader) return;
        var prefs = World.Preferences;
        fader.isActive = prefs.GetInt(firstKeyName) > 0 && prefs.GetInt(secondKeyName) > 0;
        if (prefs.GetInt(PrefKeys.LevelsUnlocked) > 0) fader.isActive = true;
    }
}
