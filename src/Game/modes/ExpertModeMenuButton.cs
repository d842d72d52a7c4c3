using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Modes;

/// <summary>
/// The menu's expert-mode toggle: a release switches the stored "ExpertMode" between on and off, shows
/// the matching icon, opens the explanation box the first time the mode is switched on, and shows or
/// hides the scene's expert-only objects and its level counter at once.
/// </summary>
public sealed class ExpertModeMenuButton : Behaviour
{
    public SceneObject? activeIcon;
    public SceneObject? inactiveIcon;
    public IMenu? menuBehaviour;
    public AboutExpertModeBox? aboutExpertModeBox;

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<IMenu>();
        Init();
    }

    /// <summary>Shows the icon of the stored state; also called after a new game has cleared it.</summary>
    public void Init()
    {
        var on = World.Preferences.GetInt(PrefKeys.ExpertMode) > 0;
        activeIcon?.SetActive(on);
        inactiveIcon?.SetActive(!on);
    }

    protected override void OnPointerPress() => menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactHeavy);

    protected override void OnPointerRelease()
    {
        var prefs = World.Preferences;
        var on = prefs.GetInt(PrefKeys.ExpertMode) <= 0;
        prefs.SetInt(PrefKeys.ExpertMode, on ? 1 : 0);
        prefs.Save();
        Init();
        if (on && prefs.GetInt(PrefKeys.ExpertModeInfoShown) != 1) aboutExpertModeBox?.showBox();
        World.FindFirst<ExpertModeLevelOnOff>()?.itemsSetActive(on);
        World.FindFirst<levelComplitedIndication>()?.ExpertModeSetActive(on);
    }
}
