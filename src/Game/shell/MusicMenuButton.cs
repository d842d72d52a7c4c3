using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The music toggle of the settings: its state lives under "MusicEnabled" (only 1 is on) and in
/// <see cref="musicEnabled"/>, which the background music reads. A new game deletes the key; the toggle
/// lives on in the persistent menu, so it writes its default of 1 again at the next scene load instead of
/// leaving the music silent until the next run.
/// </summary>
public sealed class MusicMenuButton : Behaviour
{
    public SceneObject? activeIcon;
    public SceneObject? inactiveIcon;
    public MenuBehaviour? menuBehaviour;
    public bool musicEnabled;

    protected override void OnEnabled() => World.SceneLoaded += OnSceneLoaded;

    protected override void OnDisabled() => World.SceneLoaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        menuBehaviour = SettingToggle.FindMenu(World);
        ShowStored();
    }

    protected override void OnPointerPress()
    {
        musicEnabled = SettingToggle.ShowIcons(activeIcon, inactiveIcon, SettingToggle.Flip(World.Preferences, PrefKeys.MusicEnabled));
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactHeavy);
    }

    private void OnSceneLoaded(string scene)
    {
        if (!World.Preferences.HasKey(PrefKeys.MusicEnabled)) ShowStored();
    }

    private void ShowStored()
    {
        SettingToggle.DefaultOn(World.Preferences, PrefKeys.MusicEnabled);
        musicEnabled = SettingToggle.ShowIcons(activeIcon, inactiveIcon, World.Preferences.GetInt(PrefKeys.MusicEnabled) == 1);
    }
}
