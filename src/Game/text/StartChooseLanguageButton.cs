using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// A button of the first-start choice box, which works by select, then confirm: the first release
/// selects the button, a release of the selected one confirms it. Type 0 confirms the detected
/// language, type 1 English; any other type only selects. A button of any type but 2 shows its
/// <see cref="back"/> highlight while selected.
/// </summary>
public sealed class StartChooseLanguageButton : Behaviour
{
    public const int DetectedType = 0;
    public const int EnglishType = 1;
    public const int NoHighlightType = 2;

    public int type;
    public bool pressed;
    public SceneObject? back;
    public LanguageAutoDetection? languageAutoDetection;

    protected override void OnStart() =>
        languageAutoDetection = World.MainCameraObject?.GetComponent<LanguageAutoDetection>();

    protected override void OnTick()
    {
        if (type != NoHighlightType) back?.SetActive(pressed);
    }

    protected override void OnPointerRelease()
    {
        languageAutoDetection?.languageMenu?.menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (type is not (DetectedType or EnglishType)) return;
        if (!pressed)
        {
            Select();
            return;
        }
        if (languageAutoDetection is not { } detection) return;
        if (type == EnglishType)
        {
            detection.language = LanguageCodes.English;
            detection.loadTitlePart(detection.getSystemLanguage());
        }
        else
        {
            detection.setTitleLines();
            detection.loadTitlePart(detection.language);
        }
        detection.languageMenu?.ChangeLanguage(detection.language);
    }

    private void Select()
    {
        if (languageAutoDetection is not null)
            foreach (var button in languageAutoDetection.buttons)
                if (button is not null && button != this) button.pressed = false;
        pressed = true;
    }
}
