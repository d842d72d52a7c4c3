using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// The pair of medallions at the park map's entry: the first bird until the end of the story is reached,
/// the last bird (to replay the ending) from then on; only one of them ever shows. The menu's open button,
/// hidden during the first level, fades in on the map.
/// </summary>
public sealed class BirdLevelsOnMap : Behaviour
{
    public SceneObject? firstBird;
    public SceneObject? lastBird;
    public SceneObject? menuOpenButton;

    protected override void OnStart()
    {
        var endReached = World.Preferences.GetInt(PrefKeys.EndReached) == 1;
        lastBird?.SetActive(endReached);
        firstBird?.SetActive(!endReached);
        if (World.Find(MenuPaths.Root) is not null) menuOpenButton = World.Find(MenuPaths.OpenButton);
        if (menuOpenButton?.GetComponent<FadeAndColliderSwitch>() is { } fade) fade.isActive = true;
    }
}
