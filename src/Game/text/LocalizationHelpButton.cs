using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The button beside the language heading that opens the text-reveal lesson again: a release gives the
/// menu's button feedback, brings the lesson's box into view (it waits parked off to the side, as the
/// first level expects to find it) and fades it in. The language menu shows the button only for
/// languages other than English.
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
        if (LocalizationTutorialBox is { } box && box.Transform.Position.X != 0f)
            box.Transform.Position = box.Transform.Position with { X = 0f };
        if (LocalizationTutorialBoxFACS is not null) LocalizationTutorialBoxFACS.isActive = true;
    }
}
