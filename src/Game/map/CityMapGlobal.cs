using Engine;

namespace Game.Map;

/// <summary>
/// The city map's set-up: the scene names the wraps of its level buttons and its umbrella path for the
/// map's bookkeeping; at start it makes an empty object to hold the path being revealed.
/// </summary>
public sealed class CityMapGlobal : Behaviour
{
    public SceneObject?[] levelsStates = [];
    public SceneObject? umbrellaWrap;
    public SceneObject? eyesWrap;
    public SceneObject? briefcaseWrap;
    public SceneObject? trafficlightWrap;
    public SceneObject? stairsWrap;
    public SceneObject? umbrellaPath;
    public SceneObject? currentPath;

    protected override void OnStart() => currentPath = World.CreateObject("currentPath");
}
