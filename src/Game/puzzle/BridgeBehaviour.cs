using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// Turns a dial into an exchange of the current items of two swipe stacks. The dial's circular animation
/// rests on evenly spaced anchors; between two anchors both items show their exchange clips at the fraction
/// of the way, and passing the next anchor swaps them in the stacks' item lists. At rest each item shows the
/// rest clip of the stack it is in, so its goal value follows the stack it ends up in.
/// Clip names are the item's name plus a suffix: <see cref="swipeAnimSuffix"/>[0 | 1] at rest in the first or
/// second stack, <see cref="changeAnimSuffix"/>[0 | 1] for the item leaving the first or the second stack.
/// </summary>
public sealed partial class BridgeBehaviour : Behaviour, IBridgeDial
{
    public SceneObject? firstStack;
    public SceneObject? secondStack;
    public string[] swipeAnimSuffix = [];
    public string[] changeAnimSuffix = [];
    public SceneObject? fsCurrentObj;
    public SceneObject? ssCurrentObj;
    public float parentAnimProgress;
    public float animationProgress;
    public List<float> anchors = [];
    public float direction;
    public int startIndex;
    public int nextIndex;
    public CircularAnimation? animScript;
    public float prevPointRotation;
    public int prevSwapPoint;
    public BridgeBehaviour? slaveBridge;
    public bool disable;
    public bool mouseDrag;
    public SwipeStackNewBehaviour? firstStackSSNewBeh;
    public SwipeStackNewBehaviour? secondStackSSNewBeh;
    public CircularObjectController? circularObjectController;

    private readonly BridgeDialTravel _travel = new();

    protected override void OnStart()
    {
        animScript = BridgeDialSteps.TakeDial(SceneObject, ref anchors, ref prevSwapPoint);
        circularObjectController = GetComponent<CircularObjectController>();
        firstStackSSNewBeh = firstStack?.GetComponent<SwipeStackNewBehaviour>();
        secondStackSSNewBeh = secondStack?.GetComponent<SwipeStackNewBehaviour>();
    }

    protected override void OnPointerPress() => BridgeDialSteps.Press(this);

    protected override void OnPointerDrag()
    {
        mouseDrag = true;
        if (slaveBridge is not null) slaveBridge.disable = true;
    }

    protected override void OnPointerRelease() => mouseDrag = false;

    protected override void OnTick()
    {
        // The slave shares a stack with this bridge: while this one moves, the slave must not put the shared
        // item back on its rest clip.
        if (slaveBridge is not null) slaveBridge.disable = mouseDrag || animationProgress != 0f;
        if (BridgeDialSteps.Track(this) && !disable) ShowExchange();
    }

    CircularAnimation? IBridgeDial.Dial => animScript;
    CircularObjectController? IBridgeDial.Controller => circularObjectController;
    List<float> IBridgeDial.Anchors => anchors;
    BridgeDialTravel IBridgeDial.Travel => _travel;
    ref float IBridgeDial.ParentAnimProgress => ref parentAnimProgress;
    ref float IBridgeDial.AnimationProgress => ref animationProgress;
    ref float IBridgeDial.Direction => ref direction;
    ref int IBridgeDial.StartIndex => ref startIndex;
    ref int IBridgeDial.NextIndex => ref nextIndex;
    ref float IBridgeDial.PrevPointRotation => ref prevPointRotation;
    ref int IBridgeDial.PrevSwapPoint => ref prevSwapPoint;
}
