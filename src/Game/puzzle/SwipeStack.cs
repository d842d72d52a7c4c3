using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// The earlier circling stack: turned like the main stack around <see cref="colliderPivot"/>, but its drag
/// scrubs each item from the progress it had at the press by the offset over <see cref="oldMouseMultiplier"/>,
/// and an item that has run past an end hands over one drag event later. It settles like the straight stack
/// (always taking the neighbour) and counts no moves. Angle tracking runs whenever the button is held.
/// </summary>
public sealed partial class SwipeStack : Behaviour, IEarlierStack
{
    private const float PointerDepth = 10f;

    public SceneObject? backgroundObject;
    public bool animateBackground;
    public float backgroundAnimationSpeed = 1f;
    public List<SceneObject> items = [];
    public float oldMouseMultiplier = 160f;
    public int amountOfFrames = 80;
    public float dragSpeed = 1f;
    public float animationSpeed = 1f;
    public float startAnimPosition = 0.5f;
    public List<SceneObject?> linkedObjects = [];
    public List<bool> reverseMove = [];
    public bool reverseMovement;
    public int currentItemIndex;
    public SceneObject? currentItem;
    public swipeObjectAnimation? currentChildScript;
    public SwipeStack? cos;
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
    public float centerMagZone = 0.1f;
    public float mTotalRotation;
    public Vector2 colliderPivot;
    public float mouseDownAngle;
    public float mouseMultiplier = -0.4f;
    public float timeStamp;
    public float mouseOffset;
    public float fSwipeTime = 0.3f;
    public float fSwipeMinDist = 5f;
    public float fSwipeMaxDist = 35f;
    public bool fastSwipe;
    public float prevMouseOffset;
    public bool currObjectAnimOnMouseDown;
    public bool fastSwipeOnAnim;
    public float mouseDownBackAnimProgress;

    protected override void OnStart()
    {
        linkedObjects.Insert(0, SceneObject);
        reverseMove.Insert(0, false);
        currentItemIndex = 0;
        startFrame = amountOfFrames / 2;
        SelectCurrent();
        if (currentChildScript is not null) currentChildScript.animationProgress = startAnimPosition;
    }

    protected override void OnTick()
    {
        if (Pointer.Held) TrackAngle();
        prevCurrentItemIndex = currentItemIndex;
    }

    private void TrackAngle()
    {
        if (Pointer.Camera is null) return;
        var angle = GameMath.PointerAngle(Pointer.WorldPosition - colliderPivot);
        if (Pointer.WentDown)
        {
            timeStamp = Time.UnscaledTime;
            stepsCounter = 0;
            mTotalRotation = 0f;
            mouseDownAngle = angle;
        }
        mTotalRotation += GameMath.AngleStep(mouseDownAngle, angle);
        mouseDownAngle = angle;
    }

    /// <summary>Makes <see cref="currentItem"/> and <see cref="currentChildScript"/> follow <see cref="currentItemIndex"/>, kept inside the ring.</summary>
    public void SelectCurrent()
    {
        currentItemIndex = StackRing.Wrap(currentItemIndex, items.Count);
        currentItem = items.Count == 0 ? null : items[currentItemIndex];
        currentChildScript = currentItem?.GetComponent<swipeObjectAnimation>();
    }

    /// <summary>The linked stack at the index of <see cref="linkedObjects"/>, or null when absent.</summary>
    private SwipeStack? Linked(int i) => linkedObjects[i]?.GetComponent<SwipeStack>();

    private bool Reversed(int i) => i < reverseMove.Count && reverseMove[i];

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
