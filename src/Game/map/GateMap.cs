using Engine;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// Sets the gate map's hand/gate medallion from the hand, puzzle and gate keys once, at the map's start,
/// and shows its state objects to match.
/// </summary>
public sealed class GateMap : Behaviour
{
    private static readonly HandGateButton.Blink UniverseBlink = new(0.5f, 2f, true);

    // Scenes may set levelsStates and currentPath; nothing reads them.
    public SceneObject?[] levelsStates = [];
    public SceneObject? HandGateWrap;
    public SceneObject? universePath;
    public SceneObject? handPath;
    public SceneObject? currentPath;
    public loadLevelButton? handGateWrapLLB;
    public FadeAndColliderSwitch? universePathFACswitch;
    public FadeSequence? handPath_FadeSequence;

    protected override void OnStart()
    {
        handGateWrapLLB = HandGateWrap?.GetComponent<loadLevelButton>();
        universePathFACswitch = universePath?.GetComponent<FadeAndColliderSwitch>();
        handPath_FadeSequence = handPath?.GetComponent<FadeSequence>();
        if (handGateWrapLLB is not { } button) return;
        HandGateButton.Apply(World.Preferences, button, handPath_FadeSequence, universePathFACswitch, UniverseBlink);
        button.CompletedStateUpdate();
    }
}
