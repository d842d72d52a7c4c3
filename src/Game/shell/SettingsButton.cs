/*
 * Start looks up the box's fade and the menu's behaviour once, and each release then works from
 * those stored references.
 */
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>The menu's settings entry: a release fades the settings box in over the panel.</summary>
public sealed class SettingsButton : Behaviour
{
    public SceneObject? settingsBox;
    public FadeAndColliderSwitch? settingsBoxFACS;
    public SceneObject? closeButton;
    public SceneObject? menuCloseButton;
    public SceneObject? menuController;
    public MenuBehaviour? menuBehaviourScript;

    protected override void OnStart()
    {
        // The release handler makes no SetActive call itself, so a box the scene stores inactive
        // is switched on here.
        if (settingsBox) settingsBox!.SetActive(true);
        settingsBoxFACS = BoxPlacement.FadeOf(settingsBox);
        if (menuController) menuBehaviourScript = menuController!.GetComponent<MenuBehaviour>();
    }

    protected override void OnPointerRelease()
    {
        // Without a menu behaviour only the feedback is skipped; the box still fades in.
        menuBehaviourScript?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        BoxPlacement.Fade(settingsBoxFACS, true);
        BoxPlacement.CoverMenuClose(closeButton, menuCloseButton);
    }
}
