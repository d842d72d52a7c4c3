using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

public sealed partial class SwipeStackNewBehaviour
{
    protected override void OnPointerPress()
    {
        mouseDown = true;
        var pointer = Pointer.ScreenPosition;
        mouseStartPos = new Vector3(pointer, PointerDepth);
        // A press while the current item still glides makes the whole gesture inert.
        currObjectAnimOnMouseDown = currentChildScript is { oneFramePlayback: false };
        if (!currObjectAnimOnMouseDown)
        {
            foreach (var (stack, _) in LinkedStacks())
            {
                cos = stack;
                stack.HoldCurrentItem();
                if (backgroundObject?.GetComponent<AudioSource>() is { Enabled: false } source) source.Enabled = true;
            }
        }
        mDownItemIndex = currentItemIndex;
    }

    protected override void OnPointerDrag()
    {
        mouseDown = true;
        if (currObjectAnimOnMouseDown) return;
        mousePos = new Vector3(Pointer.ScreenPosition, PointerDepth);
        mouseOffset = mTotalRotation * mouseMultiplier;
        foreach (var (stack, reverse) in LinkedStacks())
        {
            cos = stack;
            // Read anew for every stack: entry 0 is this one, so its own reversal applies to all after it.
            stack.mouseOffset = reverse ? -mouseOffset : mouseOffset;
            stack.frameIndex = stack.startFrame + (int)MathF.Round(stack.mouseOffset * stack.dragSpeed, MidpointRounding.ToEven);
            stack.swipeObject();
        }
    }

    protected override void OnPointerRelease()
    {
        mouseDown = false;
        if (currObjectAnimOnMouseDown) return;
        fastSwipe = Time.UnscaledTime - timeStamp < fSwipeTime && MathF.Abs(mouseOffset) > fSwipeMinDist;
        fastSwipeOnAnim = false;
        foreach (var (stack, _) in LinkedStacks())
        {
            cos = stack;
            stack.fastSwipe = fastSwipe;
            stack.stepsCounter = stepsCounter;
            stack.finishSwipe();
        }
        if (currentItemIndex != mDownItemIndex && !movesIncreased) CountMove();
        movesIncreased = false;
    }

    /// <summary>At a press: notes whether the current item was gliding, stops it where it stands and starts the drag from its frame.</summary>
    private void HoldCurrentItem()
    {
        currObjectAnimOnMouseDown = currentChildScript is { oneFramePlayback: false };
        if (currentChildScript is null) return;
        currentChildScript.oneFramePlayback = true;
        startFrame = (int)MathF.Round(currentChildScript.animationProgress * amountOfFrames, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Shows <see cref="frameIndex"/> on this stack: the current item (and the background) follow it, and
    /// crossing either end hands over to the neighbouring item, unless the last release was a flick.
    /// Called by the pressed stack's drag on every linked stack.
    /// </summary>
    public void swipeObject()
    {
        var f = frameIndex;
        var n = (float)amountOfFrames;
        normalizedFrameIndex = f / n;
        if (animateBackground && backgroundObject?.GetComponent<swipeObjectAnimation>() is { } background)
            background.animationProgress = GameMath.roundFloat(f * backgroundAnimationSpeed / n, 4);
        if (currentChildScript is null) return;
        if (f > n && !fastSwipe)
        {
            HandOver(1f, 0, -1);
        }
        else if (f < 0f && !fastSwipe)
        {
            HandOver(0f, amountOfFrames, +1);
        }
        else currentChildScript.animationProgress = GameMath.roundFloat(f / n, 4);
    }

    /// <summary>The current item leaves at an end; its neighbour in the given direction becomes current, in scrub mode.</summary>
    private void HandOver(float leavingProgress, int newStartFrame, int direction)
    {
        mTotalRotation = 0f;
        startFrame = newStartFrame;
        currentChildScript!.animationProgress = leavingProgress;
        currentItemIndex = Wrap(currentItemIndex + direction);
        // Towards the previous item counts up, towards the next one down.
        stepsCounter -= direction;
        SelectCurrent();
        if (currentChildScript is not null) currentChildScript.oneFramePlayback = true;
    }
}
