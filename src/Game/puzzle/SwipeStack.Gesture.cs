using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

public sealed partial class SwipeStack
{
    protected override void OnPointerPress()
    {
        mouseStartPos = new Vector3(Pointer.ScreenPosition, PointerDepth);
        var backgroundProgress = backgroundObject?.GetComponent<swipeObjectAnimation>()?.animationProgress ?? 0f;
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack.currObjectAnimOnMouseDown = stack.currentChildScript is { oneFramePlayback: false };
            if (stack.currentChildScript is { } item)
            {
                item.oneFramePlayback = true;
                stack.startFrame = (int)MathF.Round(item.animationProgress * stack.amountOfFrames, MidpointRounding.ToEven);
            }
            stack.mouseDownBackAnimProgress = backgroundProgress;
            // Every item scrubs from its own place at the press, so a linked item resting elsewhere never jumps.
            foreach (var o in stack.items)
                if (o?.GetComponent<swipeObjectAnimation>() is { } part) part.mouseDownAnimProgress = part.animationProgress;
        }
    }

    protected override void OnPointerDrag()
    {
        mousePos = new Vector3(Pointer.ScreenPosition, PointerDepth);
        mouseOffset = mTotalRotation * mouseMultiplier;
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack.mouseOffset = Reversed(i) ? -mouseOffset : mouseOffset;
            stack.frameIndex = stack.startFrame + (int)MathF.Round(stack.mouseOffset * stack.dragSpeed, MidpointRounding.ToEven);
            if (stack.currentChildScript is { } item)
                item.animOffset = GameMath.roundFloat(item.mouseDownAnimProgress + stack.mouseOffset * stack.dragSpeed / oldMouseMultiplier, 4);
            stack.newSwipeObject();
        }
    }

    protected override void OnPointerRelease()
    {
        var offset = MathF.Abs(mouseOffset);
        fastSwipe = Time.UnscaledTime - timeStamp < fSwipeTime && fSwipeMinDist < offset && offset < fSwipeMaxDist;
        for (var i = 0; i < linkedObjects.Count; i++)
        {
            if (Linked(i) is not { } stack) continue;
            cos = stack;
            stack.fastSwipe = fastSwipe;
            stack.fastSwipeOnAnim = fastSwipe && stack.currObjectAnimOnMouseDown;
            stack.stepsCounter = stepsCounter;
            stack.finishSwipe();
        }
    }

    /// <summary>
    /// Applies the drag to this stack: the background follows, and the current item shows its offset
    /// progress, unless the previous drag event already carried it past an end: then it hands over to the
    /// neighbour, which starts from that end. A flick does not block the hand-over.
    /// </summary>
    public void newSwipeObject()
    {
        normalizedFrameIndex = frameIndex / amountOfFrames;
        if (animateBackground && backgroundObject?.GetComponent<swipeObjectAnimation>() is { } background)
            background.animationProgress = GameMath.roundFloat(
                mouseDownBackAnimProgress + mouseOffset * dragSpeed * backgroundAnimationSpeed / oldMouseMultiplier, 4);
        if (currentChildScript is not { } item) return;
        if (item.animationProgress > 1f) HandOver(item, 1f, -1, 0f);
        else if (item.animationProgress < 0f) HandOver(item, 0f, +1, 1f);
        else item.animationProgress = item.animOffset;
    }

    private void HandOver(swipeObjectAnimation leaving, float end, int direction, float enteringFrom)
    {
        leaving.animationProgress = end;
        currentItemIndex += direction;
        SelectCurrent();
        if (currentChildScript is { } entering)
        {
            entering.oneFramePlayback = true;
            entering.mouseDownAnimProgress = enteringFrom;
        }
        // Towards the previous item counts up, towards the next one down.
        stepsCounter -= direction;
        mTotalRotation = 0f;
        mouseDownBackAnimProgress = 0f;
    }

    /// <summary>
    /// Shows <see cref="frameIndex"/> on this stack as the main stack does (the item at frame / frames, a
    /// hand-over as soon as the frame leaves the clip unless the last release was a flick). The drag of this
    /// stack scrubs by <see cref="newSwipeObject"/> instead; this is for callers that drive the stack by frames.
    /// </summary>
    public void swipeObject()
    {
        var n = (float)amountOfFrames;
        normalizedFrameIndex = frameIndex / n;
        if (animateBackground && backgroundObject?.GetComponent<swipeObjectAnimation>() is { } background)
            background.animationProgress = GameMath.roundFloat(frameIndex * backgroundAnimationSpeed / n, 4);
        if (currentChildScript is not { } item) return;
        if (frameIndex > n && !fastSwipe)
        {
            HandOver(item, 1f, -1, 0f);
            startFrame = 0;
        }
        else if (frameIndex < 0f && !fastSwipe)
        {
            HandOver(item, 0f, +1, 1f);
            startFrame = amountOfFrames;
        }
        else item.animationProgress = GameMath.roundFloat(frameIndex / n, 4);
    }
}
