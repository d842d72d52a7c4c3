using Engine;

namespace Game.Puzzle;

/// <summary>
/// A bridge dial between three swipe stacks, left, centre and right, on a dial resting every quarter turn. The
/// quarters alternate: from 0 to 0.25 and from 0.5 to 0.75 the left and centre items change places, from 0.25
/// to 0.5 and from 0.75 to 1 the centre and right ones, so the centre takes part in every exchange. Clip names
/// are the item's name followed by the suffix of the stack it rests in or of the way it is going.
/// </summary>
public sealed class TripleBridgeBehaviour : Behaviour, IBridgeDial
{
    public SceneObject? leftStack;
    public SceneObject? centerStack;
    public SceneObject? rightStack;
    public string leftSwipeName = "";
    public string centerSwipeName = "";
    public string rightSwipeName = "";
    public string leftChangeName = "";
    public string centerLeftChangeName = "";
    public string centerRightChangeName = "";
    public string rightChangeName = "";
    public SceneObject? leftCurrentObj;
    public SceneObject? centerCurrentObj;
    public SceneObject? rightCurrentObj;
    public float parentAnimProgress;
    public float animationProgress;
    public List<float> anchors = [];
    public float direction;
    public int startIndex;
    public int nextIndex;
    public CircularAnimation? animScript;
    public float prevPointRotation;
    public int prevSwapPoint;
    public SceneObject?[] activeStacks = [];

    private readonly BridgeDialTravel _travel = new();
    private SwipeStackNewBehaviour? _left;
    private SwipeStackNewBehaviour? _center;
    private SwipeStackNewBehaviour? _right;
    private CircularObjectController? _controller;
    private readonly Dictionary<SceneObject, string[]> _clipNames = [];

    /// <summary>True while the dial is in a quarter where the left and centre items change places.</summary>
    public bool InLeftQuarter =>
        (parentAnimProgress > 0f && parentAnimProgress < 0.25f) || (parentAnimProgress > 0.5f && parentAnimProgress < 0.75f);

    protected override void OnStart()
    {
        animScript = BridgeDialSteps.TakeDial(SceneObject, ref anchors, ref prevSwapPoint);
        _controller = GetComponent<CircularObjectController>();
        _left = leftStack?.GetComponent<SwipeStackNewBehaviour>();
        _center = centerStack?.GetComponent<SwipeStackNewBehaviour>();
        _right = rightStack?.GetComponent<SwipeStackNewBehaviour>();
        RestAll(_left, LeftRest);
        RestAll(_center, CenterRest);
        RestAll(_right, RightRest);
    }

    protected override void OnPointerPress() => BridgeDialSteps.Press(this);

    protected override void OnTick()
    {
        if (!BridgeDialSteps.Track(this)) return;
        TakeCurrentItems();
        var forward = direction > 0f;
        var progress = forward ? animationProgress : 1f - animationProgress;
        if (InLeftQuarter)
        {
            Show(leftCurrentObj, forward ? LeftChange : CenterLeftChange, progress);
            Show(centerCurrentObj, forward ? CenterLeftChange : LeftChange, progress);
        }
        else
        {
            Show(centerCurrentObj, forward ? CenterRightChange : RightChange, progress);
            Show(rightCurrentObj, forward ? RightChange : CenterRightChange, progress);
        }
    }

    /// <summary>
    /// Exchanges the centre item with an outer stack's, once per anchor passed. The outer stack follows from the
    /// anchor just passed and the direction: the quarter that was crossed.
    /// </summary>
    public void swapItemsInStack()
    {
        var k = BridgeDialSteps.AnchorIndex(animScript);
        if (k == prevSwapPoint) return;
        prevSwapPoint = k;
        leftCurrentObj = StackRing.Entry(_left);
        centerCurrentObj = StackRing.Entry(_center);
        rightCurrentObj = StackRing.Entry(_right);
        var even = startIndex % 2 == 0;
        var outerIsLeft = direction < 0f ? even : !even;
        var outer = outerIsLeft ? _left : _right;
        var outerObj = outerIsLeft ? leftCurrentObj : rightCurrentObj;
        StackRing.Receive(outer, centerCurrentObj);
        StackRing.Receive(_center, outerObj);
    }

    /// <summary>
    /// At an anchor: unless the two items of the quarter already show their rest clips, puts all three current
    /// items on their rest clips at their rest pose.
    /// </summary>
    public void setDefaultClip()
    {
        TakeCurrentItems();
        var left = Scrub(leftCurrentObj);
        var center = Scrub(centerCurrentObj);
        var right = Scrub(rightCurrentObj);
        var atRest = InLeftQuarter
            ? IsAt(left, leftCurrentObj, LeftRest) && IsAt(center, centerCurrentObj, CenterRest)
            : IsAt(center, centerCurrentObj, CenterRest) && IsAt(right, rightCurrentObj, RightRest);
        if (atRest) return;
        Rest(left, leftCurrentObj, LeftRest);
        Rest(center, centerCurrentObj, CenterRest);
        Rest(right, rightCurrentObj, RightRest);
    }

    private void TakeCurrentItems()
    {
        leftCurrentObj = _left?.currentItem;
        centerCurrentObj = _center?.currentItem;
        rightCurrentObj = _right?.currentItem;
    }

    private const int LeftRest = 0;
    private const int CenterRest = 1;
    private const int RightRest = 2;
    private const int LeftChange = 3;
    private const int CenterLeftChange = 4;
    private const int CenterRightChange = 5;
    private const int RightChange = 6;

    /// <summary>The item's seven clip names, in the order of the constants above, made the first time the item is seen.</summary>
    private string[] ClipNames(SceneObject item)
    {
        if (_clipNames.TryGetValue(item, out var names)) return names;
        var n = item.Name;
        names =
        [
            n + leftSwipeName, n + centerSwipeName, n + rightSwipeName,
            n + leftChangeName, n + centerLeftChangeName, n + centerRightChangeName, n + rightChangeName,
        ];
        _clipNames[item] = names;
        return names;
    }

    private static swipeObjectAnimation? Scrub(SceneObject? o) => o?.GetComponent<swipeObjectAnimation>();

    private bool IsAt(swipeObjectAnimation? item, SceneObject? o, int clip) => item is null || item.clipName == ClipNames(o!)[clip];

    private void Rest(swipeObjectAnimation? item, SceneObject? o, int clip)
    {
        if (item is null) return;
        item.clipName = ClipNames(o!)[clip];
        item.animationProgress = 0.5f;
    }

    private void Show(SceneObject? o, int clip, float progress)
    {
        if (Scrub(o) is not { } item) return;
        item.clipName = ClipNames(o!)[clip];
        item.animationProgress = progress;
    }

    private void RestAll(SwipeStackNewBehaviour? stack, int clip)
    {
        if (stack is null) return;
        foreach (var o in stack.items)
            if (Scrub(o) is { } item) item.clipName = ClipNames(o)[clip];
    }

    CircularAnimation? IBridgeDial.Dial => animScript;
    CircularObjectController? IBridgeDial.Controller => _controller;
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
