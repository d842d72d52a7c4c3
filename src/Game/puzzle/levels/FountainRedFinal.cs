using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The fountain's red dial brings in the final picture: once the green item and the yellow dial are at
/// their goals and both bridge items have left their starts, the red dial's goal value fades the final
/// items in and the items to hide out, and the hidden-parts behaviour stops; otherwise it runs.
/// </summary>
public sealed class FountainRedFinal : Behaviour
{
    public AlphaControl?[] finalItems = [];
    public AlphaControl?[] itemsToHide = [];
    // Scenes may set circularItems and sumProgress; nothing reads them.
    public CircularAnimation?[] circularItems = [];
    public SceneObject? firstBridgeItem;
    public SceneObject? secondBridgeItem;
    public swipeObjectAnimation? greenItem;
    public CircularAnimation? yellowScript;
    public HidenParts? scriptToDisable;
    public float sumProgress;

    private CircularAnimation? _own;
    private swipeObjectAnimation? _firstBridge;
    private swipeObjectAnimation? _secondBridge;

    protected override void OnStart()
    {
        _own = GetComponent<CircularAnimation>();
        _firstBridge = firstBridgeItem?.GetComponent<swipeObjectAnimation>();
        _secondBridge = secondBridgeItem?.GetComponent<swipeObjectAnimation>();
    }

    protected override void OnTick()
    {
        var g = _own?.localLevelProgress ?? 0f;
        var ready = greenItem is { localLevelProgress: 1f } && yellowScript is { localLevelProgress: 1f }
            && _firstBridge is { localLevelProgress: > 0f } && _secondBridge is { localLevelProgress: > 0f } && g > 0f;
        if (ready)
        {
            foreach (var item in finalItems)
                if (item is not null) item.renderAlpha = g;
            foreach (var item in itemsToHide)
                if (item is not null) item.renderAlpha = 1f - g;
        }
        if (scriptToDisable is not null) scriptToDisable.Enabled = !ready;
    }
}
