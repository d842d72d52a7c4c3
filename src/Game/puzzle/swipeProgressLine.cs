using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A straight, horizontal control resting on the whole numbers 0..<see cref="maxProgress"/>. A sideways drag
/// moves <see cref="progress"/> and scrubs a (typically looping) background; on release the line glides at
/// <see cref="animSpeed"/> to the nearest whole number, or after a flick to the next one in the flick's
/// direction, never past it, while the background plays along.
/// </summary>
public sealed partial class swipeProgressLine : Behaviour
{
    /// <summary>Line units per world unit of pointer travel.</summary>
    private const float UnitsPerWorldUnit = 0.1f;

    public SceneObject? background;
    public float backgroundAnimationSpeed = 1f;
    public bool reverseMode;
    public Vector3 mouseStartPos;
    public float mouseOffset;
    public float mouseMaxOffset;
    public Animator? backAnimator;
    public float backAnimProgress;
    public float backAnimStartProgress = 0.5f;
    public float maxProgress = 1f;
    public float progress;
    public float dragSpeed = 1f;
    public float animSpeed = 0.01f;
    public float mouseDownProgress;
    public float nearestPoint;
    public float sign;
    public bool fastSwipe;
    public float timeStamp;
    public float fSwipeTime = 0.3f;
    public float fSwipeMinDist = 5f;
    public float fSwipeMaxDist = 35f;
    public bool onMouse;

    private swipeObjectAnimation? _background;

    protected override void OnStart()
    {
        backAnimProgress = backAnimStartProgress;
        _background = background?.GetComponent<swipeObjectAnimation>();
        backAnimator = background?.GetComponent<Animator>();
        if (backAnimator is null) return;
        backAnimator.Speed = 0f;
        backAnimator.Play(backAnimator.CurrentStateName, 0, backAnimProgress);
    }

    protected override void OnTick()
    {
        if (!Pointer.Held) SettleStep();
        if (Pointer.WentDown && onMouse) Grab();
        if (Pointer.Held && onMouse) Follow();
    }

    protected override void OnPointerPress() => onMouse = true;

    protected override void OnPointerDrag() => onMouse = true;

    protected override void OnPointerRelease()
    {
        onMouse = false;
        var offset = MathF.Abs(mouseOffset);
        fastSwipe = Time.UnscaledTime - timeStamp < fSwipeTime && fSwipeMinDist < offset && offset < fSwipeMaxDist;
        if (progress != nearestPoint) SettleStep();
    }

    private void Grab()
    {
        mouseStartPos = new Vector3(Pointer.WorldPosition, 0f);
        mouseDownProgress = progress;
        timeStamp = Time.UnscaledTime;
        if (_background is null) return;
        backAnimStartProgress = _background.animationProgress;
        _background.animationSpeed = backgroundAnimationSpeed;
        _background.oneFramePlayback = true;
    }

    private void Follow()
    {
        var offset = (Pointer.WorldPosition.X - mouseStartPos.X) * UnitsPerWorldUnit;
        if (reverseMode) offset = -offset;
        mouseOffset = Math.Clamp(offset, -mouseMaxOffset, mouseMaxOffset);
        progress = Math.Clamp(GameMath.roundFloat(mouseDownProgress + mouseOffset * dragSpeed, 4), 0f, maxProgress);
        var moved = reverseMode ? mouseDownProgress - progress : progress - mouseDownProgress;
        backAnimProgress = backAnimStartProgress + moved;
        // Past either end of its clip the background is measured from the other end from the next tick on.
        if (backAnimProgress > 1f) backAnimStartProgress = 0f;
        else if (backAnimProgress < 0f) backAnimStartProgress = 1f;
        if (_background is not null) _background.animationProgress = backAnimProgress;
    }

    /// <summary>
    /// One step of the glide to a rest point: the nearest whole number (halves to even), or after a flick the
    /// one next to where the drag started. The step is clamped so that it ends on the rest point, not beyond.
    /// </summary>
    private void SettleStep()
    {
        if (progress == nearestPoint) return;
        if (fastSwipe)
        {
            sign = mouseOffset > 0f ? 1f : -1f;
            nearestPoint = Math.Clamp(mouseDownProgress + sign, 0f, maxProgress);
        }
        else
        {
            nearestPoint = MathF.Round(progress, MidpointRounding.ToEven);
            sign = GameMath.Sign(nearestPoint - progress);
        }
        if (progress == nearestPoint) return;
        progress = GameMath.roundFloat(progress + sign * animSpeed * Time.DeltaTime, 4);
        progress = sign > 0f ? Math.Clamp(progress, nearestPoint - 1f, nearestPoint) : Math.Clamp(progress, nearestPoint, nearestPoint + 1f);
        if (progress == nearestPoint || _background is null) return;
        _background.animationSpeed = -(sign * backgroundAnimationSpeed);
        _background.oneFramePlayback = false;
    }
}
