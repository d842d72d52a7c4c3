using Engine;

namespace Game.Puzzle;

/// <summary>
/// A bridge dial over a ring of swipe stacks: passing the next anchor moves the current item of every stack on
/// to the next stack of the ring (turning forward) or back to the previous one (turning backward). Between
/// anchors every current item scrubs its exchange clip. Clip names are the item's name, "_", the name of the
/// stack it is in, and a suffix: <see cref="swipeAnimSuffix"/> at rest, <see cref="animPosChangeSuffix"/> or
/// <see cref="animNegChangeSuffix"/> while moving forward or backward (the backward clip is played forward too).
/// </summary>
public sealed class BridgeBehaviour4 : Behaviour, IBridgeDial
{
    public SceneObject?[] stacks = [];
    public SwipeStackNewBehaviour?[] stacksSSBehScripts = [];
    public SceneObject?[] stackCurrentObj = [];
    public string animPosChangeSuffix = "";
    public string animNegChangeSuffix = "";
    public string swipeAnimSuffix = "";
    public float parentAnimProgress;
    public float animationProgress;
    public List<float> anchors = [];
    public float direction;
    public int startIndex;
    public int nextIndex;
    public CircularAnimation? animScript;
    public float prevPointRotation;
    public int prevSwapPoint;
    public CircularObjectController? circularObjectController;

    private readonly BridgeDialTravel _travel = new();
    private readonly Dictionary<(SceneObject Item, int Stack), string[]> _clipNames = [];

    protected override void OnStart()
    {
        animScript = BridgeDialSteps.TakeDial(SceneObject, ref anchors, ref prevSwapPoint);
        circularObjectController = GetComponent<CircularObjectController>();
        stacksSSBehScripts = new SwipeStackNewBehaviour?[stacks.Length];
        stackCurrentObj = new SceneObject?[stacks.Length];
        for (var i = 0; i < stacks.Length; i++) stacksSSBehScripts[i] = stacks[i]?.GetComponent<SwipeStackNewBehaviour>();
    }

    protected override void OnPointerPress() => BridgeDialSteps.Press(this);

    protected override void OnTick()
    {
        if (!BridgeDialSteps.Track(this)) return;
        var clip = direction > 0f ? PosClip : NegClip;
        for (var i = 0; i < stacks.Length; i++)
        {
            var stack = stacksSSBehScripts[i];
            stackCurrentObj[i] = stack?.currentItem;
            if (stack?.currentItem?.GetComponent<swipeObjectAnimation>() is not { } item) continue;
            item.clipName = ClipNames(i)[clip];
            item.animationProgress = animationProgress;
        }
    }

    /// <summary>Moves every stack's current item one stack on round the ring, once per anchor passed.</summary>
    public void swapItemsInStack()
    {
        var k = BridgeDialSteps.AnchorIndex(animScript);
        if (k == prevSwapPoint) return;
        prevSwapPoint = k;
        var n = stacks.Length;
        if (n == 0) return;
        for (var i = 0; i < n; i++) stackCurrentObj[i] = StackRing.Entry(stacksSSBehScripts[i]);
        if (direction > 0f)
            for (var i = 0; i < n; i++) StackRing.Receive(stacksSSBehScripts[(i + 1) % n], stackCurrentObj[i]);
        else
            for (var i = 0; i < n; i++) StackRing.Receive(stacksSSBehScripts[i], stackCurrentObj[(i + 1) % n]);
    }

    /// <summary>
    /// Puts the current items back on their rest clips at their rest pose. The stacks change clips together,
    /// so the first stack found already at rest means the rest are too.
    /// </summary>
    public void setDefaultClip()
    {
        for (var i = 0; i < stacks.Length; i++)
        {
            if (stacksSSBehScripts[i]?.currentItem?.GetComponent<swipeObjectAnimation>() is not { } item) continue;
            var rest = ClipNames(i)[RestClip];
            var wasAtRest = item.clipName == rest;
            item.clipName = rest;
            if (wasAtRest) return;
            item.animationProgress = 0.5f;
        }
    }

    private const int RestClip = 0;
    private const int PosClip = 1;
    private const int NegClip = 2;

    /// <summary>
    /// The clip names of the stack's current item in that stack (at rest, moving forward, moving backward),
    /// made the first time the pair is seen: they are set on every frame of a turn.
    /// </summary>
    private string[] ClipNames(int stack)
    {
        var item = stacksSSBehScripts[stack]!.currentItem!;
        if (_clipNames.TryGetValue((item, stack), out var names)) return names;
        var prefix = item.Name + "_" + stacks[stack]!.Name;
        names = [prefix + swipeAnimSuffix, prefix + animPosChangeSuffix, prefix + animNegChangeSuffix];
        _clipNames[(item, stack)] = names;
        return names;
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
