using Engine;
using Game.Core;

namespace Game.Map;

/// <summary>
/// The way out of the bonus map, beside a level button that does the load: it points that button at the
/// map the player came through the portal from, at the camera point they left, and shows that map's icon.
/// </summary>
public sealed class BonusMapOutMapButton : Behaviour
{
    public SceneObject?[] mapsIcons = [];
    public IMenu? menuController;
    public loadLevelButton? loadScript;
    public BonusMapButton? bonusMapButton;

    protected override void OnStart()
    {
        menuController = World.FindFirst<IMenu>();
        bonusMapButton = World.FindFirst<BonusMapButton>(true);
        loadScript = GetComponent<loadLevelButton>();
        var prefs = World.Preferences;
        var stored = prefs.HasKey(PrefKeys.PortalOutMap) ? prefs.GetString(PrefKeys.PortalOutMap) : "";
        var target = stored != "" && stored != SceneNames.BonusMap ? stored : SceneNames.ParkMap;
        if (loadScript)
        {
            var point = prefs.HasKey(PrefKeys.OutMapStartPoint) ? prefs.GetFloat(PrefKeys.OutMapStartPoint) : 0f;
            loadScript!.mapStartPoint = loadScript.mapEndPoint = point;
            loadScript.levelName = target;
        }
        setOutMapIcon(target, true);
    }

    protected override void OnPointerRelease()
    {
        if (!bonusMapButton) return;
        bonusMapButton!.setOutMapIcon("", false);
        bonusMapButton.bonusMapButtonMode = true;
    }

    /// <summary>As the portal button's icons; without a menu nothing is shown.</summary>
    public void setOutMapIcon(string map, bool show) => BonusMapIcons.Set(mapsIcons, menuController?.mapKeys ?? [], map, show && menuController is not null);
}
