using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// On a selector dial: enables exactly the collider of the anchor the selector rests on (none between anchors)
/// and fades the selector's colour dots in while it is between anchors, out when it rests.
/// </summary>
public sealed class HandleColorChange : Behaviour
{
    /// <summary>Seconds a dot takes from hidden to shown.</summary>
    public const float DotFadeSeconds = 0.2f;

    public List<float> anchors = [];
    public List<Collider2D?> colliders = [];
    public List<SceneObject?> colorDots = [];
    public float colorDotAlpha;
    public List<Color> colors = [];
    public List<SceneObject?> handles = [];
    public SceneObject? fadeLine;
    public SceneObject? circleDot;
    public float dotMinAlpha = 0.6f;
    public float dotMaxAlpha = 1f;
    public float dotAlphaSpeed = 1f;
    public Collider2D? remoteCollider;
    public float lineMinAlpha = 0.4f;
    public float lineMaxAlpha = 1f;
    public AudioClipAsset? LockOpenSound;
    public AudioClipAsset? LockCloseSound;
    public bool goalAtZero;
    public float animationProgress;
    public float progressStartPoint;
    public float progressEndPoint;
    public float localProgress;
    public float prevLocalProgress;
    public CircularAnimation? circularAnimation;
    public levelComplitedIndication? levelComplitedIndicationScript;
    public AlphaControl?[]? dotsAC;

    protected override void OnStart()
    {
        levelComplitedIndicationScript = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        circularAnimation = GetComponent<CircularAnimation>();
        if (circularAnimation is not null) anchors = circularAnimation.anchors;
        dotsAC = new AlphaControl?[colorDots.Count];
        for (var i = 0; i < colorDots.Count; i++) dotsAC[i] = colorDots[i]?.GetComponent<AlphaControl>();
    }

    protected override void OnTick()
    {
        if (circularAnimation is null) return;
        animationProgress = circularAnimation.animationProgress;
        if (levelComplitedIndicationScript is not { levelCompleted: true }) EnableRestingCollider();
        colorDotAlpha = circularAnimation.betweenPoints ? 1f : 0f;
        if (dotsAC is { Length: > 0 } dots && dots[0] is { } first && first.relativeAlpha != colorDotAlpha)
            foreach (var dot in dots)
                if (dot is not null) dot.relativeAlpha = DotStep(dot.relativeAlpha, colorDotAlpha, Time.DeltaTime);
        prevLocalProgress = localProgress;
    }

    /// <summary>One step of a colour dot's fade towards the target, a whole change taking <see cref="DotFadeSeconds"/>.</summary>
    public static float DotStep(float alpha, float target, float dt) =>
        alpha == target ? alpha : Fade.Step(alpha, target, dt, DotFadeSeconds, 0f, 1f);

    private void EnableRestingCollider()
    {
        foreach (var c in colliders)
            if (c is not null) c.Enabled = false;
        for (var k = 0; k < anchors.Count; k++)
        {
            if (anchors[k] != animationProgress) continue;
            if (k < colliders.Count && colliders[k] is { } chosen) chosen.Enabled = true;
            return;
        }
    }
}
