using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// The dial: turning the pointer around <see cref="colliderPivot"/> turns every linked circular animation
/// (the dial's own first), each wrapping round its clip; on release each glides to an anchor, a flick on to
/// the next one, and a changed rest anchor of the dial or a flick counts a move.
/// </summary>
public sealed partial class CircularObjectController : Behaviour
{
    /// <summary>Offset units that move the progress by <see cref="dragSpeed"/>.</summary>
    private const float OffsetPerProgress = 50f;

    public float dragSpeed = 1f;
    public float animationSpeed = 1f;
    public Vector3 mouseStartPos;
    public Vector2 mousePrevPos;
    public Vector3 mousePos;
    public float animCurrStartPoint;
    public int nearestIndex;
    public int mouseDownIndex;
    public bool mouseDown;
    public float offsetSign;
    public Vector3 centerPoint;
    public List<SceneObject> linkedObjects = [];
    public List<bool> reverseMove = [];
    public float mTotalRotation;
    public Vector3 colliderPivot;
    public float mouseDownAngle;
    public float mouseMultiplier = 1f;
    public float timeStamp;
    public float mouseOffset;
    public float fSwipeTime = 0.3f;
    public float fSwipeMinDist = 5f;
    public float fSwipeMaxDist = 20f;
    public bool fastSwipe;
    public bool animOnMouseDown;
    public bool soundOnTap;

    private LevelMainProgress? _levelMainProgress;

    protected override void OnStart()
    {
        linkedObjects.Insert(0, SceneObject);
        reverseMove.Insert(0, false);
        _levelMainProgress = World.MainCameraObject?.GetComponent<LevelMainProgress>();
    }

    protected override void OnTick()
    {
        foreach (var (_, _, anim) in Linked())
            if (anim.anchors.Count > 0)
            {
                var last = anim.anchors.Count - 1;
                var index = (int)MathF.Round(anim.animationProgress * last, MidpointRounding.ToEven);
                anim.nearestIndex = Math.Clamp(index, 0, last);
            }
        if (Pointer.Held && mouseDown && GetComponent<Collider2D>() is { Enabled: true }) TrackAngle();
    }

    protected override void OnPointerPress()
    {
        mouseDown = true;
        mouseStartPos = new Vector3(Pointer.WorldPosition, 0f);
        foreach (var (_, obj, anim) in Linked())
        {
            anim.mouseDownIndex = anim.nearestIndex;
            anim.animProgressOnMouseDown = anim.animationProgress;
            anim.soundTrigger = 0f;
            if (!soundOnTap && obj.GetComponent<AudioSource>() is { Enabled: false } source)
            {
                source.Enabled = true;
                soundOnTap = true;
            }
        }
        animOnMouseDown = Own() is { oneFramePlayback: false };
    }

    protected override void OnPointerDrag()
    {
        mouseDown = true;
        mouseOffset = mTotalRotation * mouseMultiplier;
        foreach (var (i, _, anim) in Linked())
        {
            // Each reversed entry flips the direction for itself and every entry after it.
            if (i < reverseMove.Count && reverseMove[i]) mouseOffset = -mouseOffset;
            var start = animOnMouseDown ? anim.animProgressOnMouseDown : anim.AnchorAt(anim.mouseDownIndex);
            anim.animationProgress = GameMath.roundFloat(Wrap(start + mouseOffset * dragSpeed / OffsetPerProgress), 4);
        }
    }

    protected override void OnPointerRelease()
    {
        mouseDown = false;
        var offset = MathF.Abs(mouseOffset);
        fastSwipe = Time.UnscaledTime - timeStamp < fSwipeTime && fSwipeMinDist < offset && offset < fSwipeMaxDist;
        foreach (var (_, _, anim) in Linked())
        {
            var anchor = anim.AnchorAt(anim.nearestIndex);
            if (anim.animationProgress == anchor) continue;
            offsetSign = GameMath.Sign(anim.animationProgress - anchor);
            if (fastSwipe)
            {
                anim.animDirection = offsetSign;
                anim.nearestIndex = Neighbour(anim.nearestIndex, (int)offsetSign, anim.anchors.Count);
            }
            else anim.animDirection = -offsetSign;
            anim.oneFramePlayback = false;
        }
        // A dial outside a level has no progress sum and counts nothing.
        if (_levelMainProgress is not null && (fastSwipe || Own() is { } own && own.nearestIndex != own.mouseDownIndex))
            _levelMainProgress.moves++;
    }

    /// <summary>
    /// The remainder of v by 1 moved into 0..1, with 1 added below 0: −0.3 gives 0.7, 1.3 gives 0.3, and a
    /// negative whole number such as −1 gives 1, not 0, so turning back onto the wrap point shows its end pose.
    /// </summary>
    public static float Wrap(float v)
    {
        var r = v % 1f;
        return v < 0f ? r + 1f : r;
    }

    /// <summary>The next index in the direction, after the last coming 0 and before 0 the last.</summary>
    private static int Neighbour(int index, int direction, int count)
    {
        if (count == 0) return index;
        var next = index + direction;
        if (next >= count) return 0;
        return next < 0 ? count - 1 : next;
    }

    /// <summary>Clockwise degrees turned around the pivot, restarted in the tick of the frame the button went down.</summary>
    private void TrackAngle()
    {
        var angle = GameMath.PointerAngle(Pointer.WorldPosition - new Vector2(colliderPivot.X, colliderPivot.Y));
        if (Pointer.WentDown)
        {
            mTotalRotation = 0f;
            timeStamp = Time.UnscaledTime;
            mouseDownAngle = angle;
        }
        mTotalRotation += GameMath.AngleStep(mouseDownAngle, angle);
        mouseDownAngle = angle;
    }

    private CircularAnimation? Own() =>
        linkedObjects.Count > 0 ? linkedObjects[0]?.GetComponent<CircularAnimation>() : null;

    /// <summary>The linked entries that carry a circular animation, with their list index; missing ones are skipped.</summary>
    private LinkedDials Linked() => new(linkedObjects);

    /// <summary>Walks the linked dials without allocating: it runs every frame.</summary>
    private struct LinkedDials(List<SceneObject> objects)
    {
        private int _index = -1;
        private SceneObject? _object;
        private CircularAnimation? _anim;

        public readonly LinkedDials GetEnumerator() => this;

        public readonly (int Index, SceneObject Object, CircularAnimation Anim) Current => (_index, _object!, _anim!);

        public bool MoveNext()
        {
            while (++_index < objects.Count)
            {
                _object = objects[_index];
                if (_object is { IsDestroyed: false } && (_anim = _object.GetComponent<CircularAnimation>()) is not null) return true;
            }
            return false;
        }
    }
}
