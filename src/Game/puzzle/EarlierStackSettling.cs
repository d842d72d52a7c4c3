namespace Game.Puzzle;

/// <summary>
/// How the earlier stacks settle after a release. Unlike the main stack they always take the neighbour when an
/// item goes out, the leaving item plays on from where it is, and neither touches the items' own stop setting
/// (<see cref="swipeObjectAnimation.moveToSide"/>), which the scene chooses. View-all trimming and step
/// deletion work as on the main stack.
/// </summary>
internal static class EarlierStackSettling
{
    /// <summary>
    /// Settles the stack: out towards the next item (<paramref name="outNext"/>), out towards the previous one
    /// (<paramref name="outPrevious"/>), or back to the middle; an item exactly at its stop point is left alone.
    /// <paramref name="zone"/> is the half-width of the magnetic zone the view-all trimming uses, and the
    /// background plays at ± <paramref name="backgroundSpeed"/>.
    /// </summary>
    public static void Settle(IEarlierStack stack, swipeObjectAnimation item, float zone, bool outNext, bool outPrevious, float backgroundSpeed)
    {
        var s = item.stopPoint;
        var p = item.animationProgress;
        var trim = stack.ViewAll && stack.DelCounter <= 1;
        if (trim) TrimForViewAll(stack, s, zone);
        if (p != s)
        {
            if (outNext) SendOut(stack, item, -1, backgroundSpeed);
            else if (outPrevious) SendOut(stack, item, +1, backgroundSpeed);
            else
            {
                var sign = p > s ? -1f : 1f;
                Play(item, sign * stack.ItemSpeed);
                PlayBackground(stack, sign * backgroundSpeed);
            }
        }
        if (trim && stack.NormalizedFrame >= s + zone && stack.Items.Count > 0)
        {
            stack.Items.RemoveAt(stack.Items.Count - 1);
            stack.CurrentIndex = 0;
            stack.SelectCurrent();
        }
    }

    /// <summary>Direction −1 sends the item out towards 0 and brings the next item in from 1; +1 the mirror image.</summary>
    private static void SendOut(IEarlierStack stack, swipeObjectAnimation leaving, int direction, float backgroundSpeed)
    {
        var speed = direction * stack.ItemSpeed;
        Play(leaving, speed);
        if (stack.DelAfterStep && stack.Items.Count > 0)
        {
            stack.DelAfterStep = false;
            stack.DelCounter++;
            stack.Items.RemoveAt(StackRing.Wrap(stack.CurrentIndex, stack.Items.Count));
            if (direction < 0) stack.CurrentIndex--;
        }
        if (stack.Items.Count > 0)
        {
            stack.CurrentIndex = StackRing.Wrap(stack.CurrentIndex - direction, stack.Items.Count);
            stack.SelectCurrent();
            if (stack.CurrentChild is { } incoming)
            {
                incoming.animationProgress = direction < 0 ? 1f : 0f;
                Play(incoming, speed);
            }
        }
        PlayBackground(stack, direction * backgroundSpeed);
    }

    private static void Play(swipeObjectAnimation item, float speed)
    {
        item.animationSpeed = speed;
        item.oneFramePlayback = false;
    }

    private static void PlayBackground(IEarlierStack stack, float speed)
    {
        if (stack.AnimateBackground && stack.Background?.GetComponent<swipeObjectAnimation>() is { } background) Play(background, speed);
    }

    /// <summary>The first two releases of a view-all stack drop the items that only served the opening overview.</summary>
    private static void TrimForViewAll(IEarlierStack stack, float s, float z)
    {
        var a = stack.NormalizedFrame;
        var items = stack.Items;
        if (a <= s - z)
        {
            if (stack.DelCounter == 0)
            {
                RemoveItem(items, 0);
                RemoveItem(items, items.Count - 1);
                stack.CurrentIndex--;
            }
            else RemoveItem(items, items.Count - 1);
        }
        else if (a >= s + z) RemoveItem(items, stack.DelCounter == 0 ? 0 : 1);
        stack.DelCounter++;
        stack.CurrentIndex = StackRing.Wrap(stack.CurrentIndex, items.Count);
    }

    private static void RemoveItem(List<Engine.SceneObject> items, int index)
    {
        if (index >= 0 && index < items.Count) items.RemoveAt(index);
    }
}
