using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The sound toggle of the settings: its state lives under "SoundEnabled" (only 1 is on) and in
/// <see cref="soundEnabled"/>, which every <see cref="MusicBehaviour"/> reads, so turning sound off fades
/// the music out at once. A press flips the key and gives the heavy feedback, so the click is heard only
/// when sound is now on.
/// </summary>
public sealed class SoundMenuButton : Behaviour
{
    public SceneObject? activeIcon;
    public SceneObject? inactiveIcon;
    public MenuBehaviour? menuBehaviour;
    public bool soundEnabled;

    protected override void OnStart()
    {
        SettingToggle.DefaultOn(World.Preferences, PrefKeys.SoundEnabled);
        menuBehaviour = SettingToggle.FindMenu(World);
        soundEnabled = SettingToggle.ShowIcons(activeIcon, inactiveIcon, World.Preferences.GetInt(PrefKeys.SoundEnabled) == 1);
    }

    protected override void OnPointerPress()
    {
        soundEnabled = SettingToggle.ShowIcons(activeIcon, inactiveIcon, SettingToggle.Flip(World.Preferences, PrefKeys.SoundEnabled));
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactHeavy);
    }
}
