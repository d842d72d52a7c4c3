using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// On a selector dial: once the selector has come to rest on an anchor after a release (and once after start),
/// hands the stack of that anchor its collider, its background animation, its background object and its drag
/// direction, taking them from every other stack of the list. The colour dots fade in while the selector is
/// between anchors. Nothing is handed over while the player turns the selector.
/// </summary>
public sealed class HandleColorChanging : Behaviour
{
    public bool disableOtherBackAnims = true;
    public List<ColorChangingItem> items = [];
    public List<SceneObject?> colorDots = [];
    public Renderer?[] colorDotsRenderers = [];
    public float colorDotAlpha;
    public float animationProgress;
    public CircularAnimation? circularAnimation;
    public bool setHandles = true;
    public levelComplitedIndication? levelComplitedIndicationScript;
    public bool mouseDown;

    protected override void OnStart()
    {
        levelComplitedIndicationScript = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        circularAnimation = GetComponent<CircularAnimation>();
        colorDotsRenderers = new Renderer?[colorDots.Count];
        for (var i = 0; i < colorDots.Count; i++) colorDotsRenderers[i] = colorDots[i]?.GetComponent<Renderer>();
    }

    protected override void OnPointerPress() => mouseDown = true;

    protected override void OnPointerDrag() => mouseDown = true;

    protected override void OnPointerRelease()
    {
        setHandles = true;
        mouseDown = false;
    }

    protected override void OnTick()
    {
        if (circularAnimation is not { } selector) return;
        animationProgress = selector.animationProgress;
        if (setHandles && selector.AnchorAt(selector.nearestIndex) == animationProgress)
        {
            Hand(animationProgress);
            setHandles = false;
        }
        colorDotAlpha = selector.betweenPoints ? 1f : 0f;
        foreach (var dot in colorDotsRenderers)
            if (dot is not null)
                dot.Material.Color = dot.Material.Color.WithAlpha(HandleColorChange.DotStep(dot.Material.Color.A, colorDotAlpha, Time.DeltaTime));
    }

    private void Hand(float anchor)
    {
        foreach (var item in items)
        {
            if (item.activeCollider is not null) item.activeCollider.Enabled = false;
            if (disableOtherBackAnims && Stack(item) is { } stack) stack.animateBackground = false;
        }
        if (levelComplitedIndicationScript is { levelCompleted: true }) return;
        foreach (var item in items)
        {
            if (item.anchor != anchor) continue;
            if (item.activeCollider is not null) item.activeCollider.Enabled = true;
            if (Stack(item) is not { } stack) continue;
            if (disableOtherBackAnims) stack.animateBackground = true;
            stack.backgroundObject = item.handle;
            var m = MathF.Abs(stack.mouseMultiplier);
            stack.mouseMultiplier = item.mirrorDirrection ? -m : m;
        }
    }

    private static SwipeStackNewBehaviour? Stack(ColorChangingItem item) => item.container?.GetComponent<SwipeStackNewBehaviour>();
}
