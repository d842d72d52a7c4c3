using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A dial used as a lock: the circular animation on the same object opens it fully in its goal pose (the same
/// rule as the dial's goal value), and a group of locks enables a remote collider only when every lock of the
/// group is fully open. The group's openness shows in the alpha of a line, each lock's own in a dot.
/// </summary>
public sealed class CircularLock : Behaviour
{
    public SceneObject? fadeLine;
    public SceneObject? circleDot;
    public float dotMinAlpha = 0.6f;
    public float dotMaxAlpha = 1f;
    public float dotAlphaSpeed = 1f;
    public Collider2D? remoteCollider;
    public float lineMinAlpha = 0.4f;
    public float lineMaxAlpha = 1f;
    public AudioClipAsset? LockOpenSound;
    public AudioClipAsset? LockCloseSound;
    public List<CircularLock?> multiLocks = [];
    public bool goalAtZero;
    public float animationProgress;
    public float progressStartPoint;
    public float progressEndPoint;
    public float localProgress;
    public float multiProgress;
    public float prevLocalProgress;
    public bool useAlphaControl;
    public bool firstUpdate = true;
    public float resultAlpha;

    private CircularAnimation? _dial;
    private levelComplitedIndication? _detector;

    protected override void OnStart()
    {
        multiLocks.Insert(0, this);
        _dial = GetComponent<CircularAnimation>();
        _detector = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
    }

    protected override void OnTick()
    {
        var p = _dial?.animationProgress ?? 0f;
        animationProgress = p;
        multiProgress = 0f;
        localProgress = GoalValues.Dial(goalAtZero, progressStartPoint, progressEndPoint, p);
        var n = multiLocks.Count;
        foreach (var l in multiLocks)
            if (l is not null) multiProgress += l.localProgress;
        multiProgress /= n;
        if (!LockAlpha.LevelCompleted(_detector))
        {
            if (remoteCollider is not null) remoteCollider.Enabled = multiProgress == 1f;
            resultAlpha = GameMath.InverseLerp(1f - multiProgress / n, 1f, multiProgress);
            LockAlpha.Set(fadeLine, resultAlpha, lineMinAlpha, lineMaxAlpha, useAlphaControl);
            if (circleDot is not null) LockAlpha.Set(circleDot, localProgress, dotMinAlpha, dotMaxAlpha, false);
        }
        firstUpdate = false;
        prevLocalProgress = localProgress;
    }
}
