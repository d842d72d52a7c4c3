using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// What the settings toggles share: a stored int key where only 1 means on, and a pair of icons of which
/// exactly one shows.
/// </summary>
internal static class SettingToggle
{
    /// <summary>Stores 1 under the key when it is missing, so a choice never made reads as on.</summary>
    public static void DefaultOn(IPreferenceStore prefs, string key)
    {
        if (!prefs.HasKey(key)) prefs.SetInt(key, 1);
    }

    /// <summary>
    /// Stores the logical negation of the key (0 becomes 1, anything else 0), saves, and says whether it is
    /// now on. A stray value such as 5 shows as off and a press stores 0: it reads as set, so it negates to 0.
    /// </summary>
    public static bool Flip(IPreferenceStore prefs, string key)
    {
        var on = prefs.GetInt(key) == 0;
        prefs.SetInt(key, on ? 1 : 0);
        prefs.Save();
        return on;
    }

    /// <summary>Shows the on icon exactly when <paramref name="on"/>, the off icon otherwise; returns whether the on icon shows.</summary>
    public static bool ShowIcons(SceneObject? activeIcon, SceneObject? inactiveIcon, bool on)
    {
        if (activeIcon) activeIcon!.SetActive(on);
        var shown = activeIcon ? activeIcon!.ActiveSelf : on;
        if (inactiveIcon) inactiveIcon!.SetActive(!shown);
        return shown;
    }

    /// <summary>The menu's behaviour on the object "MenuController", or null.</summary>
    public static MenuBehaviour? FindMenu(GameWorld world) => world.Find(MenuPaths.Root)?.GetComponent<MenuBehaviour>();
}
