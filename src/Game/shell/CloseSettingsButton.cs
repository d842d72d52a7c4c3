using Engine;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// Closes the settings box, on a release or on Escape, and gives the panel's close button back. Escape is
/// ignored while the language tutorial's backdrop shows and while the box is still fading in (its
/// reference picture below <see cref="boxAlphaRefTreshold"/>), so a quick second Escape cannot close the
/// box in the middle of its fade.
/// </summary>
public sealed class CloseSettingsButton : Behaviour
{
    public SceneObject? settingsBox;
    public SceneObject? menuCloseButton;
    public FadeAndColliderSwitch? settingsBoxFACS;
    public Renderer? locTutorialBackRenderer;
    public Renderer? boxAlphaRefRenderer;
    public float boxAlphaRefTreshold = 1f;

    protected override void OnStart() => settingsBoxFACS = BoxPlacement.FadeOf(settingsBox);

    protected override void OnPointerRelease() => Close();

    protected override void OnLateTick()
    {
        if (!Input.EscapeWentDown || !BoxPlacement.IsUp(settingsBoxFACS)) return;
        if (locTutorialBackRenderer && locTutorialBackRenderer!.Material.Color.A != 0f) return;
        if (boxAlphaRefRenderer && boxAlphaRefRenderer!.Material.Color.A < boxAlphaRefTreshold) return;
        Close();
    }

    private void Close()
    {
        BoxPlacement.Fade(settingsBoxFACS, false);
        BoxPlacement.SetColliderOf(menuCloseButton, true);
    }
}
