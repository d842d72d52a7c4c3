using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// One language button of the language menu. Releasing a button that is not yet pressed selects it,
/// clears the others and switches the scene to its <see cref="language"/>; releasing the pressed one
/// changes nothing. Its <see cref="back"/> highlight shows while it is pressed.
/// </summary>
public sealed class ChooseLanguageButton : Behaviour
{
    public string language = "";
    public bool pressed;
    public SceneObject? label;
    public SceneObject? back;
    public LanguageMenu? languageMenuScript;
    public bool initialization = true;

    protected override void OnTick()
    {
        if (initialization)
        {
            initialization = false;
            pressed = language == World.Preferences.GetString(PrefKeys.Language);
        }
        back?.SetActive(pressed);
    }

    protected override void OnPointerRelease()
    {
        if (!pressed && languageMenuScript is not null)
        {
            foreach (var button in languageMenuScript.buttons)
                if (button?.GetComponent<ChooseLanguageButton>() is { } other && other != this) other.pressed = false;
            languageMenuScript.ChangeLanguage(language);
            languageMenuScript.menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        }
        pressed = true;
    }
}
