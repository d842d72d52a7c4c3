namespace Game.Puzzle;

public sealed partial class SwipeStackNewBehaviour
{
    /// <summary>
    /// Settles this stack after a release: the current item glides back to its stop point, or, pushed
    /// beyond the magnetic zone (or flicked), glides out while its neighbour glides in. After a hand-over
    /// during the drag only a flick sends the item out, and then no further item is taken. Called by the
    /// pressed stack's release on every linked stack.
    /// </summary>
    public void finishSwipe()
    {
        if (currentChildScript is not { } item) return;
        var s = item.stopPoint;
        var z = centerMagZone;
        var k = stepsCounter;
        var p = item.animationProgress;
        // The trimming keeps the current item in place: removing a leading entry steps the index back.
        if (viewAll && delCounter <= 1) TrimForViewAll(s, z);
        if (p != s)
        {
            if ((fastSwipe && mouseOffset < 0f) || (p <= s - z && k == 0)) SendOut(item, k, -1);
            else if ((fastSwipe && mouseOffset > 0f) || (p >= s + z && k == 0)) SendOut(item, k, +1);
            else BackToMiddle(item, s);
        }
        if (viewAll && delCounter <= 1 && normalizedFrameIndex >= s + z && items.Count > 0)
        {
            items.RemoveAt(items.Count - 1);
            currentItemIndex = 0;
            SelectCurrent();
        }
        prevMouseOffset = mouseOffset;
    }

    /// <summary>Puts every item of every linked stack into play mode.</summary>
    public void playAllClips()
    {
        foreach (var (stack, _) in LinkedStacks())
            foreach (var o in stack.items)
                if (o?.GetComponent<swipeObjectAnimation>() is { } part) part.oneFramePlayback = false;
    }

    /// <summary>
    /// Sends the current item out at one end: direction −1 towards 0 and the next item, +1 towards 1 and the
    /// previous one. Without a hand-over during the drag the neighbour glides in from the far end.
    /// </summary>
    private void SendOut(swipeObjectAnimation current, int k, int direction)
    {
        var speed = direction * animationSpeed;
        current.moveToSide = k == 0;
        if (k != 0) current.animationProgress = direction < 0 ? 1f : 0f;
        current.animationSpeed = speed;
        current.oneFramePlayback = false;
        if (delAfterStep && items.Count > 0)
        {
            delAfterStep = false;
            delCounter++;
            items.RemoveAt(Wrap(currentItemIndex));
            // Towards the next item the index steps back, so that the step below lands on the item that followed.
            if (direction < 0) currentItemIndex--;
            currentItemIndex = Wrap(currentItemIndex);
        }
        if (k == 0 && items.Count > 0)
        {
            currentItemIndex = Wrap(currentItemIndex - direction);
            SelectCurrent();
            if (currentChildScript is { } incoming)
            {
                incoming.animationProgress = direction < 0 ? 1f : 0f;
                incoming.animationSpeed = speed;
                incoming.moveToSide = false;
                incoming.oneFramePlayback = false;
            }
        }
        else SelectCurrent();
        PlayBackground(direction * backgroundAnimationSpeed, null);
    }

    private void BackToMiddle(swipeObjectAnimation current, float s)
    {
        var sign = current.animationProgress > s ? -1f : 1f;
        current.animationSpeed = sign * animationSpeed;
        current.moveToSide = false;
        current.oneFramePlayback = false;
        PlayBackground(sign * backgroundAnimationSpeed, false);
    }

    private void PlayBackground(float speed, bool? moveToSide)
    {
        if (!animateBackground || backgroundObject?.GetComponent<swipeObjectAnimation>() is not { } background) return;
        background.animationSpeed = speed;
        if (moveToSide is { } side) background.moveToSide = side;
        background.oneFramePlayback = false;
    }

    /// <summary>
    /// The first two releases of a view-all stack drop the items that only served the opening overview:
    /// released towards the next item, the first and the last; towards the previous one, a leading item.
    /// </summary>
    private void TrimForViewAll(float s, float z)
    {
        var a = normalizedFrameIndex;
        if (a <= s - z)
        {
            if (delCounter == 0)
            {
                RemoveItem(0);
                RemoveItem(items.Count - 1);
                currentItemIndex--;
            }
            else RemoveItem(items.Count - 1);
        }
        else if (a >= s + z) RemoveItem(delCounter == 0 ? 0 : 1);
        delCounter++;
        currentItemIndex = Wrap(currentItemIndex);
    }

    private void RemoveItem(int index)
    {
        if (index >= 0 && index < items.Count) items.RemoveAt(index);
    }
}
