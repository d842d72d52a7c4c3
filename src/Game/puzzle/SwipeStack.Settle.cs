namespace Game.Puzzle;

public sealed partial class SwipeStack
{
    /// <summary>
    /// Settles this stack after a release. A tap, or a flick on an item that was still gliding at the press,
    /// lets the item glide on at its speed; otherwise the item goes out (taking its neighbour in) or back to
    /// the middle, as the main stack decides.
    /// </summary>
    public void finishSwipe()
    {
        if (currentChildScript is not { } item) return;
        if (fastSwipeOnAnim || MathF.Round(mTotalRotation * mouseMultiplier, MidpointRounding.ToEven) == 0f)
        {
            item.oneFramePlayback = false;
            return;
        }
        var s = item.stopPoint;
        var p = item.animationProgress;
        var k = stepsCounter;
        var z = centerMagZone;
        var outNext = (fastSwipe && mouseOffset < 0f) || (p <= s - z && k == 0);
        var outPrevious = (fastSwipe && mouseOffset > 0f) || (p >= s + z && k == 0);
        EarlierStackSettling.Settle(this, item, z, outNext, outPrevious, backgroundAnimationSpeed);
        prevMouseOffset = mouseOffset;
    }

    /// <summary>Puts every item of every linked stack into play mode.</summary>
    public void playAllClips()
    {
        for (var i = 0; i < linkedObjects.Count; i++)
            if (Linked(i) is { } stack)
                foreach (var o in stack.items)
                    if (o?.GetComponent<swipeObjectAnimation>() is { } part) part.oneFramePlayback = false;
    }
}
