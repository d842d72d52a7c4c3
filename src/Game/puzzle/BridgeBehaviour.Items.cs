using Engine;

namespace Game.Puzzle;

public sealed partial class BridgeBehaviour
{
    /// <summary>
    /// Exchanges the two current items in the stacks' lists, once per anchor: passing the anchor of the
    /// previous exchange again (turning back and forth around it) changes nothing. Called on every anchor pass.
    /// </summary>
    public void swapItemsInStack()
    {
        if (disable) return;
        var k = DialAnchorIndex();
        if (k == prevSwapPoint) return;
        prevSwapPoint = k;
        if (firstStackSSNewBeh is not { } first || secondStackSSNewBeh is not { } second) return;
        if (first.currentItem is not { } f || second.currentItem is not { } s) return;
        Place(first, s);
        Place(second, f);
    }

    /// <summary>
    /// Puts both current items on the rest clip of the stack they are in. Items that both come off another
    /// clip (an exchange just ended or was taken back) are set to their rest pose in the middle of the stack.
    /// </summary>
    public void setDefaultClip()
    {
        if (disable) return;
        TakeCurrentItems();
        var f = fsCurrentObj?.GetComponent<swipeObjectAnimation>();
        var s = ssCurrentObj?.GetComponent<swipeObjectAnimation>();
        if (f is null || s is null) return;
        var firstRest = fsCurrentObj!.Name + Suffix(swipeAnimSuffix, 0);
        var secondRest = ssCurrentObj!.Name + Suffix(swipeAnimSuffix, 1);
        var bothOff = f.clipName != firstRest && s.clipName != secondRest;
        f.clipName = firstRest;
        s.clipName = secondRest;
        if (!bothOff) return;
        f.animationProgress = 0.5f;
        s.animationProgress = 0.5f;
    }

    /// <summary>
    /// Scrubs both items through their exchange clips. Turning back after an exchange the items have changed
    /// stacks, so each plays its own exchange clip in reverse.
    /// </summary>
    private void ShowExchange()
    {
        TakeCurrentItems();
        var f = fsCurrentObj?.GetComponent<swipeObjectAnimation>();
        var s = ssCurrentObj?.GetComponent<swipeObjectAnimation>();
        var forward = direction > 0f;
        var progress = forward ? animationProgress : 1f - animationProgress;
        if (f is not null)
        {
            f.clipName = fsCurrentObj!.Name + Suffix(changeAnimSuffix, forward ? 0 : 1);
            f.animationProgress = progress;
        }
        if (s is not null)
        {
            s.clipName = ssCurrentObj!.Name + Suffix(changeAnimSuffix, forward ? 1 : 0);
            s.animationProgress = progress;
        }
    }

    private void TakeCurrentItems()
    {
        fsCurrentObj = firstStackSSNewBeh?.currentItem;
        ssCurrentObj = secondStackSSNewBeh?.currentItem;
    }

    private static void Place(SwipeStackNewBehaviour stack, SceneObject item)
    {
        if (stack.currentItemIndex >= 0 && stack.currentItemIndex < stack.items.Count) stack.items[stack.currentItemIndex] = item;
        stack.currentItem = item;
        stack.currentChildScript = item.GetComponent<swipeObjectAnimation>();
    }

    /// <summary>A suffix missing from a short list is empty.</summary>
    private static string Suffix(string[] suffixes, int index) => index < suffixes.Length ? suffixes[index] ?? "" : "";
}
