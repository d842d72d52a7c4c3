using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The forest level's camera: while it runs the game draws at 60 frames a second (the rate it found comes
/// back when the camera goes). Between progress 3 and 5 it scrubs the ruin, the camera's own and the
/// forest backdrops from 0 to 1, and with the level full (10) it eases the bloom threshold down to its
/// "on" value by <see cref="glowSpeed"/> a frame, otherwise back up to "off". The earliest stacks compute
/// no goal of their own, so each stack counts the goal values of its items.
/// </summary>
public sealed class MainCameraScript : Behaviour
{
    private const int FrameRate = 60;
    private const float FullLevel = 10f;

    public float levelProgress;
    public List<SceneObject?> progressObjects = [];
    // Scenes may set isGlow; nothing reads it.
    public bool isGlow = true;
    public float glowSpeed = 0.03f;
    public SceneObject? RuinBack;
    public SceneObject? ForestBack;
    public BloomEffect? bloomEffect;
    public float newbloomTreshold;
    public float glowTresholdOn = 0.25f;
    public float glowTresholdShine = 0.15f;
    public float glowTresholdOff = 0.55f;

    private int _rateBefore;
    private FBFAnimationScript? _ruin;
    private FBFAnimationScript? _own;
    private FBFAnimationScript? _forest;

    protected override void OnStart()
    {
        _rateBefore = World.Clock.TargetFrameRate;
        World.Clock.TargetFrameRate = FrameRate;
        RuinBack = World.Find("Ruin_Back");
        ForestBack = World.Find("Forest_Back");
        bloomEffect = GetComponent<BloomEffect>();
        newbloomTreshold = glowTresholdOff;
        _ruin = RuinBack?.GetComponent<FBFAnimationScript>();
        _own = GetComponent<FBFAnimationScript>();
        _forest = ForestBack?.GetComponent<FBFAnimationScript>();
    }

    protected override void OnDestroyed()
    {
        if (_rateBefore > 0 && World.Clock.TargetFrameRate == FrameRate) World.Clock.TargetFrameRate = _rateBefore;
    }

    protected override void OnTick()
    {
        levelProgress = StacksProgress();
        if (levelProgress > 3f && levelProgress < 5f)
        {
            var backdrop = (levelProgress - 3f) * 0.5f;
            if (_ruin is not null) _ruin.animationProgress = backdrop;
            if (_own is not null) _own.animationProgress = backdrop;
            if (_forest is not null) _forest.animationProgress = backdrop;
        }
        if (bloomEffect is null) return;
        var threshold = bloomEffect.Threshold;
        newbloomTreshold = levelProgress == FullLevel
            ? threshold == glowTresholdShine ? glowTresholdOn : glowTresholdShine
            : glowTresholdOff;
        if (threshold != newbloomTreshold)
            bloomEffect.Threshold = Math.Clamp(threshold + MathF.CopySign(glowSpeed, newbloomTreshold - threshold), glowTresholdOn, glowTresholdOff);
    }

    private float StacksProgress()
    {
        var sum = 0f;
        foreach (var o in progressObjects)
        {
            if (o?.GetComponent<SwipeStackBehaviour>() is not { } stack) continue;
            foreach (var item in stack.items)
                if (item.GetComponent<swipeObjectAnimation>() is { } part) sum += part.localLevelProgress;
        }
        return sum;
    }
}
