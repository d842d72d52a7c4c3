using Engine;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// Keeps the hand/gate medallion of its map in step with the hand, puzzle and gate keys every frame. Its
/// shown state objects are left alone: only what the button announces and loads follows these values.
/// </summary>
public sealed class MapGlobal : Behaviour
{
    private static readonly HandGateButton.Blink UniverseBlink = new(0.4f, 2.4f, false);

    // Scenes may set levelsStates, birdCompleted and currentPath; nothing reads them.
    public SceneObject?[] levelsStates = [];
    public SceneObject? HandGateWrap;
    public SceneObject? universePath;
    public SceneObject? handPath;
    public bool birdCompleted;
    public SceneObject? currentPath;

    private loadLevelButton? _button;
    private FadeAndColliderSwitch? _universeFade;
    private FadeSequence? _handSequence;

    protected override void OnStart()
    {
        _button = HandGateWrap?.GetComponent<loadLevelButton>();
        _universeFade = universePath?.GetComponent<FadeAndColliderSwitch>();
        _handSequence = handPath?.GetComponent<FadeSequence>();
    }

    protected override void OnTick()
    {
        if (_button is { } button) HandGateButton.Apply(World.Preferences, button, _handSequence, _universeFade, UniverseBlink);
    }
}
