using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// The vibration toggle of the settings, stored under "HapticEnabled" (only 1 is on). Where the platform
/// has no haptic device (a desktop) the toggle is unavailable: on its first tick it shows the off icon,
/// greys its pictures and loses its collider, so it ignores presses; the stored choice is left alone.
/// </summary>
public sealed class HapticMenuButton : Behaviour
{
    /// <summary>The grey an unavailable toggle is drawn in.</summary>
    public static readonly Color Greyed = new(0.4f, 0.4f, 0.4f, 1f);

    public SceneObject? activeIcon;
    public SceneObject? inactiveIcon;
    // Scenes may set firstInit; the toggle does not read it.
    public bool firstInit = true;
    public SceneObject? menuController;
    public bool inactive;
    public bool updateStartInit = true;

    protected override void OnStart()
    {
        SettingToggle.DefaultOn(World.Preferences, PrefKeys.HapticEnabled);
        menuController = World.Find(MenuPaths.Root);
        SettingToggle.ShowIcons(activeIcon, inactiveIcon, World.Preferences.GetInt(PrefKeys.HapticEnabled) == 1);
        if (!World.Haptics.IsAvailable) inactive = true;
    }

    protected override void OnTick()
    {
        if (!updateStartInit || !inactive) return;
        SettingToggle.ShowIcons(activeIcon, inactiveIcon, false);
        // The panel fades its entries through their alpha, so the grey keeps each picture's own alpha:
        // an opaque grey would show the toggle while the panel is hidden.
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Material.Color = Greyed.WithAlpha(renderer.Material.Color.A);
        if (GetComponent<Collider2D>() is { } collider) World.Destroy(collider);
        updateStartInit = false;
    }

    protected override void OnPointerPress()
    {
        var on = SettingToggle.Flip(World.Preferences, PrefKeys.HapticEnabled);
        if (activeIcon) activeIcon!.SetActive(!activeIcon.ActiveSelf);
        if (inactiveIcon) inactiveIcon!.SetActive(!(activeIcon ? activeIcon!.ActiveSelf : on));
        var menu = menuController ? menuController!.GetComponent<MenuBehaviour>() : null;
        if (World.Preferences.GetInt(PrefKeys.SoundEnabled) == 1 && menu)
            menuController!.GetComponent<AudioSource>()?.PlayOneShot(menu!.singleButtonSound, menu.buttonSoundVol);
        if (on) World.Haptics.Play(HapticPatterns.ImpactHeavy);
    }
}
