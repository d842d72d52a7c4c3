using System.Numerics;
using Engine;

namespace Game.Puzzle;

/// <summary>
/// The earliest stack: a straight drag measured in percent of the screen along its dominant axis (right and up
/// positive) moves the current item by frames; crossing an end hands over to the neighbour and restarts the
/// offset from where the pointer is. On release the item goes out when it is at least 0.1 from its stop
/// point, always taking its neighbour, or glides back; a tap lets a gliding item glide on. It counts no moves.
/// </summary>
public sealed partial class SwipeStackBehaviour : Behaviour, IEarlierStack
{
    private const float PointerDepth = 10f;

    /// <summary>The fixed half-width of the magnetic zone around the stop point.</summary>
    private const float Zone = 0.1f;

    public SceneObject? backgroundObject;
    public bool animateBackground;
    public float backgroundAnimationSpeed = 1f;
    public List<SceneObject> items = [];
    public int amountOfFrames = 80;
    public float dragSpeed = 1f;
    public float animationSpeed = 1f;
    public float startAnimPosition = 0.5f;
    public List<SceneObject?> linkedObjects = [];
    public List<bool> reverseMove = [];
    public bool reverseMovement;
    public SwipeStackBehaviour? anotherObjectScript;
    public int currentItemIndex;
    public SceneObject? currentItem;
    public swipeObjectAnimation? currentChildScript;
    public SwipeStackBehaviour? cos;
    public Vector3 mouseStartPos;
    public Vector3 mousePos;
    public int startFrame;
    public float frameIndex;
    public float normalizedFrameIndex;
    public int stepsCounter;
    public int prevCurrentItemIndex;
    public bool delAfterStep;
    public bool viewAll;
    public int delCounter;
    public float prevMouseOffset;

    /// <summary>This stack's offset of the last drag (direction applied), which tells a tap from a drag at release.</summary>
    private float _offset;

    protected override void OnStart()
    {
        linkedObjects.Insert(0, SceneObject);
        reverseMove.Insert(0, false);
        currentItemIndex = 0;
        startFrame = amountOfFrames / 2;
        SelectCurrent();
        if (currentChildScript is not null) currentChildScript.animationProgress = startAnimPosition;
    }

    /// <summary>
    /// The drag in percent of the screen since <see cref="mouseStartPos"/>: the x distance in hundredths of the
    /// screen's width when it is at least the y distance in hundredths of its height, else that y distance.
    /// </summary>
    public float Offset(Vector2 pointer)
    {
        var dx = (pointer.X - mouseStartPos.X) / (World.Screen.Width * 0.01f);
        var dy = (pointer.Y - mouseStartPos.Y) / (World.Screen.Height * 0.01f);
        return MathF.Abs(dx) >= MathF.Abs(dy) ? dx : dy;
    }

    protected override void OnPointerPress()
    {
        var pointer = new Vector3(Pointer.ScreenPosition, PointerDepth);
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack.mouseStartPos = pointer;
            stack._offset = 0f;
            if (stack.currentChildScript is not { } item) continue;
            item.oneFramePlayback = true;
            stack.startFrame = (int)MathF.Round(item.animationProgress * stack.amountOfFrames, MidpointRounding.ToEven);
        }
    }

    protected override void OnPointerDrag()
    {
        mousePos = new Vector3(Pointer.ScreenPosition, PointerDepth);
        var c = Offset(Pointer.ScreenPosition);
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            // Each reversed entry flips the direction for itself and every entry after it.
            if (i < reverseMove.Count && reverseMove[i]) c = -c;
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack._offset = c;
            stack.frameIndex = stack.startFrame + MathF.Round(c * stack.dragSpeed, MidpointRounding.ToEven);
            stack.swipeObject();
        }
    }

    protected override void OnPointerRelease()
    {
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack.finishSwipe();
        }
    }

    /// <summary>Shows <see cref="frameIndex"/>: the item (and the background) at frame / frames, handing over past either end.</summary>
    public void swipeObject()
    {
        var n = (float)amountOfFrames;
        normalizedFrameIndex = frameIndex / n;
        if (animateBackground && backgroundObject?.GetComponent<swipeObjectAnimation>() is { } background)
            background.animationProgress = frameIndex * backgroundAnimationSpeed / n;
        if (currentChildScript is not { } item) return;
        if (frameIndex > n) HandOver(item, 1f, -1, 0);
        else if (frameIndex < 0f) HandOver(item, 0f, +1, amountOfFrames);
        else item.animationProgress = frameIndex / n;
    }

    private void HandOver(swipeObjectAnimation leaving, float end, int direction, int newStartFrame)
    {
        leaving.animationProgress = end;
        currentItemIndex += direction;
        SelectCurrent();
        if (currentChildScript is not null) currentChildScript.oneFramePlayback = true;
        frameIndex = 0f;
        // The offset starts again from where the pointer is.
        mouseStartPos = mousePos;
        startFrame = newStartFrame;
        stepsCounter++;
    }

    /// <summary>Settles this stack after a release: a tap lets the item glide on; otherwise out past the zone, or back.</summary>
    public void finishSwipe()
    {
        if (currentChildScript is not { } item) return;
        if (MathF.Round(_offset, MidpointRounding.ToEven) == 0f)
        {
            item.oneFramePlayback = false;
            return;
        }
        var s = item.stopPoint;
        var p = item.animationProgress;
        EarlierStackSettling.Settle(this, item, Zone, p <= s - Zone, p >= s + Zone, animationSpeed);
        prevMouseOffset = _offset;
    }

    /// <summary>Makes <see cref="currentItem"/> and <see cref="currentChildScript"/> follow <see cref="currentItemIndex"/>, kept inside the ring.</summary>
    public void SelectCurrent()
    {
        currentItemIndex = StackRing.Wrap(currentItemIndex, items.Count);
        currentItem = items.Count == 0 ? null : items[currentItemIndex];
        currentChildScript = currentItem?.GetComponent<swipeObjectAnimation>();
    }

    private SwipeStackBehaviour? Linked(int i) => linkedObjects[i]?.GetComponent<SwipeStackBehaviour>();

    List<SceneObject> IEarlierStack.Items => items;
    swipeObjectAnimation? IEarlierStack.CurrentChild => currentChildScript;
    float IEarlierStack.ItemSpeed => animationSpeed;
    float IEarlierStack.NormalizedFrame => normalizedFrameIndex;
    bool IEarlierStack.ViewAll => viewAll;
    SceneObject? IEarlierStack.Background => backgroundObject;
    bool IEarlierStack.AnimateBackground => animateBackground;
    ref int IEarlierStack.CurrentIndex => ref currentItemIndex;
    ref bool IEarlierStack.DelAfterStep => ref delAfterStep;
    ref int IEarlierStack.DelCounter => ref delCounter;
}
