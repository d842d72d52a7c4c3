using Engine;
using Game.Core;

namespace Game.Modes;

/// <summary>
/// The menu's colour-blind toggle: it keeps the palette in force (stored as "ColorBlindMode"), switches
/// it on a press, and applies it to the scene's palette rules, level counter and map prize markers when
/// pressed and again after the menu has announced a newly loaded level or map.
/// </summary>
public sealed class ColorBlindModeMenuButton : Behaviour
{
    public bool colorBlindMode;
    public bool newSceneLoaded;
    public SceneObject? activeIcon;
    public SceneObject? inactiveIcon;
    public SceneObject? menuController;

    protected override void OnStart()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.ColorBlindMode))
        {
            prefs.SetInt(PrefKeys.ColorBlindMode, 0);
            prefs.Save();
        }
        menuController = World.Find(MenuPaths.Root);
        colorBlindMode = prefs.GetInt(PrefKeys.ColorBlindMode) == 1;
        ShowIcons();
    }

    protected override void OnTick()
    {
        if (!newSceneLoaded) return;
        SetColors();
        newSceneLoaded = false;
    }

    protected override void OnPointerPress()
    {
        var prefs = World.Preferences;
        colorBlindMode = !colorBlindMode;
        // The stored value follows the palette now shown, even when a new game has cleared the key meanwhile.
        prefs.SetInt(PrefKeys.ColorBlindMode, colorBlindMode ? 1 : 0);
        prefs.Save();
        SetColors();
        ShowIcons();
        var menu = menuController?.GetComponent<IMenu>();
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1 && menu is not null)
            menuController!.GetComponent<AudioSource>()?.PlayOneShot(menu.singleButtonSound, menu.buttonSoundVol);
        if (prefs.GetInt(PrefKeys.HapticEnabled) == 1) World.Haptics.Play(HapticPatterns.ImpactHeavy);
    }

    /// <summary>Applies the palette in force to every palette rule, level counter and map prize marker on an active object.</summary>
    public void SetColors()
    {
        foreach (var changer in World.FindAll<ColorblindColorChanger>()) changer.SetColor(colorBlindMode);
        foreach (var counter in World.FindAll<ExpertMode>()) counter.SetColorblindColor(colorBlindMode);
        foreach (var marker in World.FindAll<ExpertModeMap>()) marker.SetColorblindColor(colorBlindMode);
    }

    private void ShowIcons()
    {
        activeIcon?.SetActive(colorBlindMode);
        inactiveIcon?.SetActive(!colorBlindMode);
    }
}
