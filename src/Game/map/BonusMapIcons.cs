using Engine;

namespace Game.Map;

/// <summary>The small icons of the portal's buttons, one per map in the order of the menu's map keys.</summary>
internal static class BonusMapIcons
{
    /// <summary>
    /// Shown: every icon whose map key is <paramref name="map"/> is activated, the others left as they
    /// are. Not shown: every icon is deactivated.
    /// </summary>
    public static void Set(SceneObject?[] icons, IReadOnlyList<string> mapKeys, string map, bool show)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            if (!icons[i]) continue;
            if (!show) icons[i]!.SetActive(false);
            else if (i < mapKeys.Count && mapKeys[i] == map) icons[i]!.SetActive(true);
        }
    }
}
