using Engine;

namespace Game.Puzzle;

/// <summary>
/// A swipe stack used as a lock on a line of the picture: the key item (<see cref="openIndex"/>) opens it fully
/// when it is the current item and rests exactly at its stop point. A group of locks enables a remote collider
/// only when every lock is fully open; a line shows the group's openness, a dot this lock's, and the lock
/// circle follows the key's progress.
/// </summary>
public sealed class LineLock : Behaviour
{
    public SceneObject? fadeLine;
    public SceneObject? circleDot;
    public SceneObject? lockCircle;
    public float dotMinAlpha = 0.6f;
    public float dotMaxAlpha = 1f;
    public float dotAlphaSpeed = 1f;
    public Collider2D? remoteCollider;
    public float lineMinAlpha = 0.4f;
    public float lineMaxAlpha = 1f;
    public AudioClipAsset? LockOpenSound;
    public AudioClipAsset? LockCloseSound;
    public List<LineLock?> multiLocks = [];
    public int openIndex;
    public int currentItemIndex;
    public float animationProgress;
    public float progressStartPoint;
    public float progressEndPoint;
    public float multiProgress;
    public float openProgress;

    private SwipeStackNewBehaviour? _stack;
    private swipeObjectAnimation? _circle;
    private levelComplitedIndication? _detector;

    protected override void OnStart()
    {
        multiLocks.Insert(0, this);
        _stack = GetComponent<SwipeStackNewBehaviour>();
        _circle = lockCircle?.GetComponent<swipeObjectAnimation>();
        _detector = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
    }

    protected override void OnTick()
    {
        multiProgress = 0f;
        if (_stack is null) return;
        currentItemIndex = _stack.currentItemIndex;
        animationProgress = ItemProgress(_stack, currentItemIndex);
        if (currentItemIndex == openIndex)
        {
            if (_circle is not null) _circle.animationProgress = animationProgress;
            var p = animationProgress;
            openProgress = p == 0.5f ? 1f : p < 0.5f ? 2f * p : 2f * (1f - p);
        }
        else
        {
            if (_circle is not null) _circle.animationProgress = 0f;
            openProgress = 0f;
        }
        foreach (var l in multiLocks)
            if (l is not null) multiProgress += l.openProgress;
        multiProgress /= multiLocks.Count;
        if (LockAlpha.LevelCompleted(_detector)) return;
        if (remoteCollider is not null) remoteCollider.Enabled = multiProgress == 1f;
        LockAlpha.Set(fadeLine, multiProgress, lineMinAlpha, lineMaxAlpha, false);
        LockAlpha.Set(circleDot, openProgress, dotMinAlpha, dotMaxAlpha, false);
    }

    private static float ItemProgress(SwipeStackNewBehaviour stack, int index) =>
        index >= 0 && index < stack.items.Count && stack.items[index]?.GetComponent<swipeObjectAnimation>() is { } item
            ? item.animationProgress
            : 0f;
}
