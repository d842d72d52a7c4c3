using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The button beside the language heading that opens the text-reveal lesson again: a release gives the
/// menu's button feedback and fades the lesson's box in. The language menu shows it only for languages
/// other than English.
/// </summary>
public sealed class LocalizationHelpButton : Behaviour
{
    public SceneObject? LocalizationTutorialBox;
    public IFade? LocalizationTutorialBoxFACS;
    public SceneObject? menuController;
    public IMenu? menuBehaviourScript;

    protected override void OnStart()
    {
        LocalizationTutorialBoxFACS = LocalizationTutorialBox?.GetComponent<IFade>();
        menuBehaviourScript = menuController?.GetComponent<IMenu>();
    }

    protected override void OnPointerRelease()
    {
        menuBehaviourScript?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (LocalizationTutorialBoxFACS is not null) LocalizationTutorialBoxFACS.isActive = true;
    }
}
