using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A ring of items of which one, the current item, rests at its stop point in the middle of the picture.
/// The player turns the stack by circling the pointer around <see cref="colliderPivot"/>: the turned angle
/// becomes a frame offset that scrubs the current item towards one end, and crossing an end hands over to
/// the neighbouring item. On release the item glides back to the middle, or, pushed far enough or flicked,
/// glides out while its neighbour glides in. One drag can move linked stacks, each in its own or the
/// reverse direction, and a background picture. Every change of the current item counts one move.
/// Towards progress 0 lies the next item (index + 1), towards 1 the previous one; indices wrap round.
/// </summary>
public sealed partial class SwipeStackNewBehaviour : Behaviour
{
    /// <summary>Depth given to the recorded pointer positions.</summary>
    private const float PointerDepth = 10f;

    public SceneObject? backgroundObject;
    public bool animateBackground;
    public float backgroundAnimationSpeed = 1f;
    public List<SceneObject> items = [];
    public float oldMouseMultiplier = 160f;
    public int amountOfFrames = 60;
    public float dragSpeed = 1f;
    public float animationSpeed = 1f;
    public float startAnimPosition = 0.5f;
    public List<SceneObject?> linkedObjects = [];
    public List<bool> reverseMove = [];
    public bool reverseThis;
    public bool reverseMovement;
    public SwipeStackNewBehaviour? anotherObjectScript;
    public int currentItemIndex;
    public SceneObject? currentItem;
    public swipeObjectAnimation? currentChildScript;
    public SwipeStackNewBehaviour? cos;
    public Vector3 mouseStartPos;
    public Vector3 mousePos;
    public int startFrame;
    public float frameIndex;
    public float normalizedFrameIndex;
    public float levelProgress;
    public float mouseLastSpeed;
    public Camera? mainCamera;
    // Scenes may name the main camera's own script here; the stack reads neither it nor mainCamera.
    public Behaviour? mainCameraScript;
    public float localLevelProgress;
    public int stepsCounter;
    public int prevCurrentItemIndex;
    public int mDownItemIndex;
    public bool delAfterStep;
    public bool viewAll;
    public int delCounter;
    public float centerMagZone = 0.1f;
    public float mTotalRotation;
    public bool autoPivot;
    public Vector2 colliderPivot;
    public float mouseDownAngle;
    public float mouseMultiplier = -0.4f;
    public float timeStamp;
    public float mouseOffset;
    public float fSwipeTime = 0.5f;
    public float fSwipeMinDist = 5f;
    public bool fastSwipe;
    public bool mouseDown;
    public LevelMainProgress? levelMainProgress;
    public swipeObjectAnimation? backGroundSwipeObjectAnimation;
    public bool movesIncreased;
    public float prevMouseOffset;
    public float levelProgressResult;
    public bool currObjectAnimOnMouseDown;
    public bool fastSwipeOnAnim;

    protected override void OnStart()
    {
        levelMainProgress = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        backGroundSwipeObjectAnimation = backgroundObject?.GetComponent<swipeObjectAnimation>();
        // Entry 0 of the linked lists is this stack itself from now on.
        linkedObjects.Insert(0, SceneObject);
        reverseMove.Insert(0, reverseThis);
        currentItemIndex = 0;
        startFrame = amountOfFrames / 2;
        SelectCurrent();
        if (currentChildScript is not null) currentChildScript.animationProgress = startAnimPosition;
    }

    protected override void OnTick()
    {
        if (autoPivot) TakePivotFromColliders();
        if (Pointer.Held && mouseDown) TrackAngle();
        prevCurrentItemIndex = currentItemIndex;
    }

    private void TakePivotFromColliders()
    {
        // The last enabled collider wins; its offset serves directly as the pivot's world point.
        foreach (var collider in SceneObject.GetComponents<Collider2D>())
            if (collider.Enabled) colliderPivot = collider.Offset;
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
        if (currentItemIndex != prevCurrentItemIndex)
        {
            CountMove();
            movesIncreased = true;
        }
    }

    private void CountMove()
    {
        if (levelMainProgress is not null) levelMainProgress.moves++;
    }

    /// <summary>Makes <see cref="currentItem"/> and <see cref="currentChildScript"/> follow <see cref="currentItemIndex"/>, kept inside the ring.</summary>
    private void SelectCurrent()
    {
        if (items.Count == 0)
        {
            currentItemIndex = 0;
            currentItem = null;
            currentChildScript = null;
            return;
        }
        currentItemIndex = Wrap(currentItemIndex);
        currentItem = items[currentItemIndex];
        currentChildScript = currentItem?.GetComponent<swipeObjectAnimation>();
    }

    private int Wrap(int index) => StackRing.Wrap(index, items.Count);

    /// <summary>The stacks one drag moves, with their directions: this stack first, then the linked ones.</summary>
    private LinkedStackList LinkedStacks() => new(linkedObjects, reverseMove);

    /// <summary>Walks the linked stacks without allocating: it runs on every drag frame.</summary>
    private struct LinkedStackList(List<SceneObject?> objects, List<bool> reverse)
    {
        private int _index = -1;
        private SwipeStackNewBehaviour? _stack;

        public readonly LinkedStackList GetEnumerator() => this;

        // A direction missing from the list is the stack's own.
        public readonly (SwipeStackNewBehaviour Stack, bool Reverse) Current => (_stack!, _index < reverse.Count && reverse[_index]);

        public bool MoveNext()
        {
            while (++_index < objects.Count)
                if ((_stack = objects[_index]?.GetComponent<SwipeStackNewBehaviour>()) is not null) return true;
            return false;
        }
    }
}
