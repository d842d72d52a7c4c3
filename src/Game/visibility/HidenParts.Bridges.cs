using Engine;
using Game.Puzzle;

namespace Game.Visibility;

public sealed partial class HidenParts
{
    private SwipeStackNewBehaviour? _tripleLeft;
    private SwipeStackNewBehaviour? _tripleCenter;
    private SwipeStackNewBehaviour? _tripleRight;

    private void TakeTripleStacks()
    {
        _tripleLeft = tripleBridgeController?.leftStack?.GetComponent<SwipeStackNewBehaviour>();
        _tripleCenter = tripleBridgeController?.centerStack?.GetComponent<SwipeStackNewBehaviour>();
        _tripleRight = tripleBridgeController?.rightStack?.GetComponent<SwipeStackNewBehaviour>();
    }

    /// <summary>
    /// Items on their way across a bridge between a visible and a hidden stack fade with the bridge: one
    /// leaving a visible stack fades out as (1 − the bridge's progress) × p, one leaving a hidden stack fades
    /// in with the bridge's progress.
    /// </summary>
    private void FadeCrossingItems(float p)
    {
        if (bridgeController is { disable: false } first)
        {
            fbFirstMoving = Crossing(firstB_firstS_swipeScript, Suffix(first.swipeAnimSuffix, 0));
            fbSecondMoving = Crossing(firstB_secondS_swipeScript, Suffix(first.swipeAnimSuffix, 1));
            if ((fbFirstMoving && !fbFirstVisble) || (fbSecondMoving && !fbSecondVisble))
            {
                FadeIfCrossing(fbFirstMoving, firstB_firstS_swipeScript, fbFirstVisble, first.animationProgress, p);
                FadeIfCrossing(fbSecondMoving, firstB_secondS_swipeScript, fbSecondVisble, first.animationProgress, p);
            }
        }
        if (slaveBridgeController is { disable: false } second)
        {
            sbFirstMoving = Crossing(secondB_firstS_swipeScript, Suffix(second.swipeAnimSuffix, 0));
            sbSecondMoving = Crossing(secondB_secondS_swipeScript, Suffix(second.swipeAnimSuffix, 1));
            // In series the shared stack's item is the first bridge's to fade while that one moves it.
            var firstTriggers = sbFirstMoving && !sbFirstVisble && !(serial && fbFirstMoving);
            if (firstTriggers || (sbSecondMoving && !sbSecondVisble))
            {
                FadeIfCrossing(sbFirstMoving, secondB_firstS_swipeScript, sbFirstVisble, second.animationProgress, p);
                FadeIfCrossing(sbSecondMoving, secondB_secondS_swipeScript, sbSecondVisble, second.animationProgress, p);
            }
        }
        if (tripleBridgeController is { } triple)
        {
            var left = Crossing(_tripleLeft, triple.leftSwipeName);
            var center = Crossing(_tripleCenter, triple.centerSwipeName);
            var right = Crossing(_tripleRight, triple.rightSwipeName);
            if ((left && !tLeftVisible) || (center && !tCenterVisible) || (right && !tRightVisible))
            {
                FadeFirstIfCrossing(left, _tripleLeft, tLeftVisible, triple.animationProgress, p);
                FadeFirstIfCrossing(center, _tripleCenter, tCenterVisible, triple.animationProgress, p);
                FadeFirstIfCrossing(right, _tripleRight, tRightVisible, triple.animationProgress, p);
            }
        }
    }

    private static float CrossingAlpha(bool visible, float bridgeProgress, float p) => visible ? (1f - bridgeProgress) * p : bridgeProgress;

    private static void FadeIfCrossing(bool crossing, SwipeStackNewBehaviour? stack, bool visible, float bridgeProgress, float p)
    {
        if (crossing) SetItemAlpha(stack, CrossingAlpha(visible, bridgeProgress, p));
    }

    private static void FadeFirstIfCrossing(bool crossing, SwipeStackNewBehaviour? stack, bool visible, float bridgeProgress, float p)
    {
        if (crossing) SetPartAlpha(stack?.currentItem, CrossingAlpha(visible, bridgeProgress, p));
    }

    /// <summary>
    /// Whether the stack's current item is off its rest clip (its name followed by the suffix), compared
    /// without building the name.
    /// </summary>
    private static bool Crossing(SwipeStackNewBehaviour? stack, string suffix)
    {
        if (stack?.currentItem is not { } item || stack.currentChildScript is not { } part) return false;
        var clip = part.clipName.AsSpan();
        var name = item.Name;
        var atRest = clip.Length == name.Length + suffix.Length && clip.StartsWith(name) && clip[name.Length..].SequenceEqual(suffix);
        return !atRest;
    }

    private static string Suffix(string[] suffixes, int index) => index < suffixes.Length ? suffixes[index] ?? "" : "";
}
