using Engine;
using Game.Core;
using Game.Modes;
using Game.Puzzle;
using Game.Text;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The end titles, played as a level: once it is completed its second text fades in and expert mode is
/// switched on (stored only when the player never chose, so that a choice made in the menu stands), the
/// menu's toggle showing what is stored.
/// </summary>
public sealed class TitlesEndLevel : Behaviour
{
    public SceneObject? secondText;
    public FadeAndColliderSwitch? secondTextFACS;
    public levelComplitedIndication? levelComplitedIndication;

    private ExpertModeMenuButton? _toggle;

    protected override void OnStart()
    {
        levelComplitedIndication = GetComponent<levelComplitedIndication>();
        secondTextFACS = secondText?.GetComponent<FadeAndColliderSwitch>();
        if (GetComponent<singleMultiLocalization>() is { } texts)
        {
            texts.languageMenu = World.FindFirst<LanguageMenu>();
            texts.LoadLocalization();
        }
        _toggle = World.FindFirst<ExpertModeMenuButton>();
    }

    protected override void OnTick()
    {
        if (levelComplitedIndication is not { levelCompleted: true }) return;
        if (secondTextFACS is { } fade) fade.isActive = true;
        var prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.ExpertMode))
        {
            prefs.SetInt(PrefKeys.ExpertMode, 1);
            prefs.Save();
        }
        _toggle?.Init();
    }
}
