using System.Numerics;
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The menu's about entry: a press gives the light feedback and sizes the frame around the support line
/// (its width is the line spacing that the text resource gives the support label, so each language sets
/// how wide its frame is); the release fades the about box in over the panel. The box's close button is a
/// <see cref="boxCloseButton"/>; when it reports the box closed, the panel's close button takes presses
/// again, so the panel can be closed after the box.
/// </summary>
public sealed class AboutButton : Behaviour
{
    public SceneObject? box;
    public FadeAndColliderSwitch? boxFACS;
    public SceneObject? closeButton;
    public SceneObject? menuCloseButton;
    public SpriteRenderer? supportBorderSR;
    public RichTextLabel? supportLabel;
    public MenuBehaviour? menuBehaviour;

    private boxCloseButton? _close;

    protected override void OnStart()
    {
        menuBehaviour = SettingToggle.FindMenu(World);
        if (box) box!.SetActive(true);
        boxFACS = BoxPlacement.FadeOf(box);
        _close = closeButton ? closeButton!.GetComponent<boxCloseButton>() : null;
    }

    protected override void OnPointerPress()
    {
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (supportBorderSR is not null && supportLabel is not null)
            supportBorderSR.Size = new Vector2(supportLabel.LineSpacing, supportBorderSR.Size.Y);
    }

    protected override void OnPointerRelease()
    {
        BoxPlacement.Fade(boxFACS, true);
        BoxPlacement.CoverMenuClose(closeButton, menuCloseButton);
    }

    protected override void OnTick()
    {
        if (_close is not { doCloseAction: true }) return;
        _close.doCloseAction = false;
        BoxPlacement.SetColliderOf(menuCloseButton, true);
    }
}
