using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// Reveals parts of the picture as a circular control turns: visible stacks and parts fade in with the
/// control's goal mapping, hidden ones fade out (or vanish at once), colliders are switched so that only the
/// revealed controls take turns, and items crossing a bridge between a hidden and a visible stack fade with
/// the bridge. With a final point, once no goal object is at 0 the last stacks and parts fade with the goals.
/// While the control's mapping is at 0 it writes nothing, so everything keeps its last alpha.
/// </summary>
public sealed partial class HidenParts : Behaviour
{
    public bool active = true;
    public CircularAnimation? controller;
    public SwipeStackNewBehaviour?[] visibleStacks = [];
    public SwipeStackNewBehaviour?[] hiddenStacks = [];
    public SceneObject?[] visibleParts = [];
    public bool instantHide;
    public SceneObject?[] hiddenParts = [];
    public Collider2D?[] disabledColliders = [];
    public Collider2D?[] enabledColliders = [];
    public bool bridge;
    public bool serial = true;
    public BridgeBehaviour? bridgeController;
    public bool fbFirstMoving;
    public bool fbSecondMoving;
    public bool fbFirstVisble = true;
    public bool fbSecondVisble = true;
    public bool disableFB;
    public BridgeBehaviour? slaveBridgeController;
    public bool sbFirstMoving;
    public bool sbSecondMoving;
    public bool sbFirstVisble = true;
    public bool sbSecondVisble = true;
    public bool disableSB;
    public TripleBridgeBehaviour? tripleBridgeController;
    public bool tLeftVisible = true;
    public bool tCenterVisible = true;
    public bool tRightVisible = true;
    public List<SceneObject?> objects = [];
    public bool goalAtZero;
    public float animationProgress;
    public float progressStartPoint;
    public float progressEndPoint;
    public float localProgress;
    public float finallocalProgress;
    public float prevFinallocalProgress;
    public float itemlocalProgress;
    public bool finalPoint;
    public float finalTreshold;
    public SwipeStackNewBehaviour?[] finalStacks = [];
    public SceneObject?[] finalParts = [];
    public HidenParts?[] hiddenScripts = [];
    public bool finalStep;
    public SwipeStackNewBehaviour? firstB_firstS_swipeScript;
    public SwipeStackNewBehaviour? firstB_secondS_swipeScript;
    public SwipeStackNewBehaviour? secondB_firstS_swipeScript;
    public SwipeStackNewBehaviour? secondB_secondS_swipeScript;

    private LevelMainProgress? _levelProgress;

    protected override void OnStart()
    {
        _levelProgress = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        if (!bridge) return;
        firstB_firstS_swipeScript = bridgeController?.firstStack?.GetComponent<SwipeStackNewBehaviour>();
        firstB_secondS_swipeScript = bridgeController?.secondStack?.GetComponent<SwipeStackNewBehaviour>();
        secondB_firstS_swipeScript = slaveBridgeController?.firstStack?.GetComponent<SwipeStackNewBehaviour>();
        secondB_secondS_swipeScript = slaveBridgeController?.secondStack?.GetComponent<SwipeStackNewBehaviour>();
        TakeTripleStacks();
    }

    protected override void OnTick()
    {
        if (controller is null) return;
        animationProgress = controller.animationProgress;
        localProgress = GoalValues.Dial(goalAtZero, progressStartPoint, progressEndPoint, animationProgress);
        if (active) Write(Math.Clamp(localProgress, 0f, 1f));
        active = localProgress > 0f;
    }

    private void Write(float p)
    {
        if (!serial)
        {
            if (bridgeController is not null) bridgeController.disable = disableFB;
            if (slaveBridgeController is not null) slaveBridgeController.disable = disableSB;
        }
        if (finalPoint && FinalStep()) return;
        Reveal(p);
        if (bridge) FadeCrossingItems(p);
    }

    /// <summary>
    /// With a final point: when no goal object is at 0, the final stacks and parts follow the goals' progress
    /// (the last goal value other than 1) and the revealed colliders go off. True when it took over this tick.
    /// </summary>
    private bool FinalStep()
    {
        finallocalProgress = 1f;
        finalStep = true;
        itemlocalProgress = 0f;
        if (_levelProgress is not null)
            foreach (var o in _levelProgress.progressObjects)
            {
                if (o is null) continue;
                // An object carrying both kinds of animation counts with its circular one.
                if (o.GetComponent<swipeObjectAnimation>() is { } part) itemlocalProgress = part.localLevelProgress;
                if (o.GetComponent<CircularAnimation>() is { } turned) itemlocalProgress = turned.localLevelProgress;
                if (itemlocalProgress == 0f) finalStep = false;
                if (itemlocalProgress != 1f) finallocalProgress = itemlocalProgress;
            }
        if (!finalStep) return false;
        var f = finallocalProgress;
        var pf = prevFinallocalProgress;
        foreach (var stack in finalStacks)
        {
            var r = FirstAlphaControl(stack?.currentItem)?.renderAlpha ?? 0f;
            // The alpha follows f only in the direction f moves.
            if ((f > pf && f >= r) || (f < pf && f < r)) SetItemAlpha(stack, f);
        }
        foreach (var part in finalParts) SetPartAlpha(part, f);
        foreach (var c in enabledColliders)
            if (c is not null) c.Enabled = false;
        prevFinallocalProgress = f;
        return true;
    }

    private void Reveal(float p)
    {
        foreach (var stack in hiddenStacks) SetItemAlpha(stack, 0f);
        foreach (var c in enabledColliders)
        {
            if (c is null) continue;
            c.Enabled = true;
            SetPartAlpha(c.SceneObject.GetComponentInParent<SwipeStackNewBehaviour>()?.backgroundObject, p);
        }
        foreach (var c in disabledColliders)
        {
            if (c is null) continue;
            c.Enabled = false;
            SetPartAlpha(c.SceneObject.GetComponentInParent<SwipeStackNewBehaviour>()?.backgroundObject, 0f);
        }
        foreach (var stack in visibleStacks) SetItemAlpha(stack, p);
        foreach (var part in visibleParts) SetPartAlpha(part, p);
        foreach (var part in hiddenParts) SetPartAlpha(part, instantHide ? 0f : 1f - p);
    }

    /// <summary>
    /// The alpha of a stack's current item: every alpha control of its parts list when it has one, else the
    /// first alpha control on the item or below it.
    /// </summary>
    private static void SetItemAlpha(SwipeStackNewBehaviour? stack, float alpha)
    {
        if (stack?.currentItem is not { } item) return;
        if (stack.currentChildScript?.partsAlphaControls is { Length: > 0 } parts)
        {
            foreach (var control in parts)
                if (control is not null) control.renderAlpha = alpha;
            return;
        }
        if (FirstAlphaControl(item) is { } first) first.renderAlpha = alpha;
    }

    private static void SetPartAlpha(SceneObject? part, float alpha)
    {
        if (FirstAlphaControl(part) is { } control) control.renderAlpha = alpha;
    }

    private static AlphaControl? FirstAlphaControl(SceneObject? o) => o?.GetComponentInChildren<AlphaControl>();
}
