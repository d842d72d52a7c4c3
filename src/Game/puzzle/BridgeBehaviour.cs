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
public sealed partial class BridgeBehaviour : Behaviour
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

    protected override void OnStart()
    {
        animScript = GetComponent<CircularAnimation>();
        if (animScript is not null)
        {
            anchors = animScript.anchors;
            prevSwapPoint = animScript.startAnchor;
        }
        circularObjectController = GetComponent<CircularObjectController>();
        firstStackSSNewBeh = firstStack?.GetComponent<SwipeStackNewBehaviour>();
        secondStackSSNewBeh = secondStack?.GetComponent<SwipeStackNewBehaviour>();
    }

    protected override void OnPointerPress()
    {
        startIndex = DialAnchorIndex();
        prevPointRotation = 0f;
        prevSwapPoint = startIndex;
    }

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
        if (animScript is null || anchors.Count < 2) return;
        var n = anchors.Count;
        parentAnimProgress = animScript.animationProgress % 1f;
        direction = GameMath.Sign(Rotation() - prevPointRotation);
        startIndex = Math.Clamp(startIndex, 0, n - 1);
        nextIndex = direction > 0f ? startIndex + 1 : startIndex - 1;
        // Anchor 0 and the last anchor are the same pose: an exchange that leaves one of them starts from the
        // other end of the list.
        if (direction < 0f && startIndex == 0)
        {
            startIndex = n - 1;
            nextIndex = n - 2;
            parentAnimProgress = 1f;
        }
        else if (direction > 0f && startIndex == n - 1)
        {
            startIndex = 0;
            nextIndex = 1;
            parentAnimProgress = 0f;
        }
        animationProgress = GameMath.InverseLerp(anchors[startIndex], anchors[nextIndex], parentAnimProgress);
        PassAnchor(n);
        if (animationProgress == 0f || animationProgress == 1f)
        {
            setDefaultClip();
            return;
        }
        if (!disable) ShowExchange();
    }

    /// <summary>
    /// Completes the exchange when the dial reaches the anchor it is heading for. A dial that wrapped past 1
    /// (or below 0) lands between the first (or last) two anchors without ever reaching the end value.
    /// </summary>
    private void PassAnchor(int n)
    {
        var p = parentAnimProgress;
        if (direction > 0f)
        {
            if (nextIndex == n - 1 && anchors[0] <= p && p <= anchors[1]) Pass(0);
            else if (p >= anchors[nextIndex]) Pass(nextIndex);
        }
        else
        {
            if (nextIndex == 0 && anchors[n - 2] <= p && p <= anchors[n - 1]) Pass(n - 1);
            else if (p <= anchors[nextIndex]) Pass(startIndex - 1);
        }
    }

    private void Pass(int anchor)
    {
        animationProgress = 0f;
        startIndex = anchor;
        swapItemsInStack();
        prevPointRotation = Rotation();
    }

    private float Rotation() => circularObjectController?.mTotalRotation ?? 0f;

    /// <summary>The dial's nearest anchor, the last one counted as anchor 0 since both are the same pose.</summary>
    private int DialAnchorIndex()
    {
        if (animScript is null) return 0;
        var index = animScript.nearestIndex;
        return index == animScript.anchors.Count - 1 ? 0 : index;
    }
}
