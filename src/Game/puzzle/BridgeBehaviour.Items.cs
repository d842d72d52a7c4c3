using Engine;

namespace Game.Puzzle;

public sealed partial class BridgeBehaviour
{
    private const int RestInFirst = 0;
    private const int LeavingFirst = 2;

    private readonly Dictionary<SceneObject, string[]> _clipNames = [];

    /// <summary>
    /// Exchanges the two current items in the stacks' lists, once per anchor: passing the anchor of the
    /// previous exchange again (turning back and forth around it) changes nothing. Called on every anchor pass.
    /// </summary>
    public void swapItemsInStack()
    {
        if (disable) return;
        var k = BridgeDialSteps.AnchorIndex(animScript);
        if (k == prevSwapPoint) return;
        prevSwapPoint = k;
        if (firstStackSSNewBeh is not { } first || secondStackSSNewBeh is not { } second) return;
        if (first.currentItem is not { } f || second.currentItem is not { } s) return;
        StackRing.Receive(first, s);
        StackRing.Receive(second, f);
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
        var firstRest = ClipNamesOf(fsCurrentObj!)[RestInFirst];
        var secondRest = ClipNamesOf(ssCurrentObj!)[RestInFirst + 1];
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
            f.clipName = ClipNamesOf(fsCurrentObj!)[forward ? LeavingFirst : LeavingFirst + 1];
            f.animationProgress = progress;
        }
        if (s is not null)
        {
            s.clipName = ClipNamesOf(ssCurrentObj!)[forward ? LeavingFirst + 1 : LeavingFirst];
            s.animationProgress = progress;
        }
    }

    private void TakeCurrentItems()
    {
        fsCurrentObj = firstStackSSNewBeh?.currentItem;
        ssCurrentObj = secondStackSSNewBeh?.currentItem;
    }

    /// <summary>
    /// The item's four clip names (at rest in the first and second stack, leaving the first and the second),
    /// made the first time the item is seen: they are set on every frame of a turn.
    /// </summary>
    private string[] ClipNamesOf(SceneObject item)
    {
        if (_clipNames.TryGetValue(item, out var names)) return names;
        names =
        [
            item.Name + Suffix(swipeAnimSuffix, 0), item.Name + Suffix(swipeAnimSuffix, 1),
            item.Name + Suffix(changeAnimSuffix, 0), item.Name + Suffix(changeAnimSuffix, 1),
        ];
        _clipNames[item] = names;
        return names;
    }

    /// <summary>A suffix missing from a short list is empty.</summary>
    private static string Suffix(string[] suffixes, int index) => index < suffixes.Length ? suffixes[index] ?? "" : "";
}
