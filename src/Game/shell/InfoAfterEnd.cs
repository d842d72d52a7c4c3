using Engine;
using Game.Core;
using Game.Modes;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// After the end of the story, on the scenes that follow: the first one shows the expert-mode box (and
/// switches expert mode on when the player never chose), a later one the story portal's box; each box at
/// most once per scene, and never again once the box has stored that it was seen. A player who already
/// reached the bonus map needs no portal box.
/// </summary>
public sealed class InfoAfterEnd : Behaviour
{
    public MenuBehaviour? menuBehaviour;
    public Renderer? fadeSquareRenderer;
    public bool allInfoShown;
    public bool hsPortalInfoShown;
    public bool expertModeInfoShown;
    public ExpertModeLevelOnOff? expertModeLevelOnOff;
    public bool endReached;
    public IPortalInfoBox? aboutHSPortalBox;
    public AboutExpertModeBox? aboutExpertModeBox;
    public bool showExpertModeInfo = true;
    public bool showHSPortalInfo = true;

    private const string BonusMapReachedKey = "BonusMapReached";

    protected override void OnStart()
    {
        expertModeLevelOnOff = World.FindFirst<ExpertModeLevelOnOff>();
        menuBehaviour = World.FindFirst<MenuBehaviour>();
        fadeSquareRenderer = World.MainCameraObject?.GetComponent<levelFadeIn>()?.fadeSquare?.GetComponent<Renderer>();
        aboutHSPortalBox = World.FindFirst<IPortalInfoBox>();
        aboutExpertModeBox = World.FindFirst<AboutExpertModeBox>();
        var prefs = World.Preferences;
        hsPortalInfoShown = prefs.GetInt(PrefKeys.HSPortalInfoShown) == 1 || prefs.GetInt(BonusMapReachedKey) == 1;
        expertModeInfoShown = prefs.GetInt(PrefKeys.ExpertModeInfoShown) == 1;
        allInfoShown = hsPortalInfoShown && expertModeInfoShown;
        endReached = prefs.GetInt(PrefKeys.EndReached) == 1;
    }

    protected override void OnTick()
    {
        if (allInfoShown || !endReached || fadeSquareRenderer is not { } cover || cover.Material.Color.A != 0f) return;
        if (!expertModeInfoShown && showExpertModeInfo)
        {
            aboutExpertModeBox?.showBox();
            SwitchExpertModeOnUnlessChosen();
            showExpertModeInfo = false;
        }
        if (hsPortalInfoShown) allInfoShown = expertModeInfoShown;
        else if (expertModeInfoShown && showHSPortalInfo)
        {
            aboutHSPortalBox?.showBox();
            showHSPortalInfo = false;
        }
    }

    private void SwitchExpertModeOnUnlessChosen()
    {
        var prefs = World.Preferences;
        if (prefs.HasKey(PrefKeys.ExpertMode)) return;
        prefs.SetInt(PrefKeys.ExpertMode, 1);
        prefs.Save();
        menuBehaviour?.expertModeMenuButton?.Init();
        expertModeLevelOnOff?.itemsSetActive(true);
    }
}
