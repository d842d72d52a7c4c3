using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The close button shared by information boxes: a release, or Escape while the box is up, fades the box
/// out and raises <see cref="doCloseAction"/>, which the box's owner watches to run its own closing steps
/// and clears. Escape counts only when the box was already up in the frame before, so the Escape that
/// opened a box in this frame cannot close it again at once.
/// </summary>
public sealed class boxCloseButton : Behaviour, IBoxCloseButton
{
    public SceneObject? box;
    public bool doCloseAction;
    public FadeAndColliderSwitch? boxFACS;
    public MenuBehaviour? menuBehaviour;

    private bool _wasUp;

    SceneObject? IBoxCloseButton.box
    {
        get => box;
        set => box = value;
    }

    IFade? IBoxCloseButton.boxFACS
    {
        get => boxFACS;
        set => boxFACS = value as FadeAndColliderSwitch;
    }

    bool IBoxCloseButton.doCloseAction
    {
        get => doCloseAction;
        set => doCloseAction = value;
    }

    protected override void OnStart()
    {
        menuBehaviour = SettingToggle.FindMenu(World);
        boxFACS ??= BoxPlacement.FadeOf(box);
    }

    protected override void OnPointerRelease()
    {
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        BoxPlacement.Fade(BoxPlacement.FadeOf(box), false);
        doCloseAction = true;
    }

    protected override void OnLateTick()
    {
        var up = BoxPlacement.IsUp(boxFACS);
        if (Input.EscapeWentDown && up && _wasUp)
        {
            boxFACS!.isActive = false;
            doCloseAction = true;
            up = false;
        }
        _wasUp = up;
    }
}
