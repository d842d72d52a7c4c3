using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// The dial tracking every bridge shares: which anchor the present exchange starts from and goes to, the
/// fraction of the way between them, and the anchor passes that complete an exchange. Anchor 0 and the last
/// anchor are the same pose, so an exchange leaving one of them starts from the other end of the list.
/// </summary>
internal static class BridgeDialSteps
{
    /// <summary>The dial's nearest anchor, the last one counted as anchor 0 since both are the same pose.</summary>
    public static int AnchorIndex(CircularAnimation? dial)
    {
        if (dial is null) return 0;
        var index = dial.nearestIndex;
        return index == dial.anchors.Count - 1 ? 0 : index;
    }

    /// <summary>At start: the bridge's dial on its own object, whose anchors it shares, and the anchor it starts on.</summary>
    public static CircularAnimation? TakeDial(Engine.SceneObject owner, ref List<float> anchors, ref int prevSwapPoint)
    {
        var dial = owner.GetComponent<CircularAnimation>();
        if (dial is null) return null;
        anchors = dial.anchors;
        prevSwapPoint = dial.startAnchor;
        return dial;
    }

    /// <summary>At a press on the dial: the exchange starts from the anchor the dial is nearest to.</summary>
    public static void Press(IBridgeDial b)
    {
        b.StartIndex = AnchorIndex(b.Dial);
        b.PrevPointRotation = 0f;
        b.PrevSwapPoint = b.StartIndex;
        b.Travel.ResetHere();
    }

    /// <summary>
    /// One tick of tracking. Puts the items back on their rest clips at an anchor and returns false; returns
    /// true while the dial is between two anchors, where the bridge shows its exchange.
    /// </summary>
    public static bool Track(IBridgeDial b)
    {
        var dial = b.Dial;
        var a = b.Anchors;
        if (dial is null || a.Count < 2) return false;
        var n = a.Count;
        b.ParentAnimProgress = dial.animationProgress % 1f;
        b.Travel.Follow(b.ParentAnimProgress);
        // A dial exactly on its reference keeps the direction it had (forward before anything moved): taking
        // that as forward would fire the forward wrap after a backward one and walk the start index on.
        var since = b.Travel.SinceReference;
        if (since != 0f || b.Direction == 0f) b.Direction = GameMath.Sign(since);
        b.StartIndex = Math.Clamp(b.StartIndex, 0, n - 1);
        b.NextIndex = b.Direction > 0f ? b.StartIndex + 1 : b.StartIndex - 1;
        if (b.Direction < 0f && b.StartIndex == 0)
        {
            b.StartIndex = n - 1;
            b.NextIndex = n - 2;
            b.ParentAnimProgress = 1f;
        }
        else if (b.Direction > 0f && b.StartIndex == n - 1)
        {
            b.StartIndex = 0;
            b.NextIndex = 1;
            b.ParentAnimProgress = 0f;
        }
        b.AnimationProgress = GameMath.InverseLerp(a[b.StartIndex], a[b.NextIndex], b.ParentAnimProgress);
        PassAnchor(b, n);
        if (b.AnimationProgress == 0f || b.AnimationProgress == 1f)
        {
            b.setDefaultClip();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Completes the exchange when the dial reaches the anchor it is heading for. A dial that wrapped past 1
    /// (or below 0) lands between the first (or last) two anchors without ever reaching the end value.
    /// </summary>
    private static void PassAnchor(IBridgeDial b, int n)
    {
        var a = b.Anchors;
        var p = b.ParentAnimProgress;
        if (b.Direction > 0f)
        {
            if (b.NextIndex == n - 1 && a[0] <= p && p <= a[1]) Pass(b, 0);
            else if (p >= a[b.NextIndex]) Pass(b, b.NextIndex);
        }
        else
        {
            if (b.NextIndex == 0 && a[n - 2] <= p && p <= a[n - 1]) Pass(b, n - 1);
            else if (p <= a[b.NextIndex]) Pass(b, b.StartIndex - 1);
        }
    }

    private static void Pass(IBridgeDial b, int anchor)
    {
        b.AnimationProgress = 0f;
        b.StartIndex = anchor;
        b.swapItemsInStack();
        b.PrevPointRotation = b.Controller?.mTotalRotation ?? 0f;
        var dial = b.Dial!;
        b.Travel.ResetAt(b.Anchors[anchor] % 1f, dial.animationProgress % 1f);
    }
}
