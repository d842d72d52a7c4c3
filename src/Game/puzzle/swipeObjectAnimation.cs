using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A movable part of a level picture. It shows one animator state at a normalized time,
/// <see cref="animationProgress"/>, instead of letting the clip run. Controls either write the progress
/// while the player drags (scrub mode, <see cref="oneFramePlayback"/> true) or give the part a speed
/// and let it run on until it reaches an end or its stop point (play mode). A goal part turns its
/// progress into a goal value that the level's progress sum adds up.
/// </summary>
public sealed class swipeObjectAnimation : Behaviour
{
    public Animator? animator;
    public float animationProgress;
    public float prevAnimProgress;
    public float mouseDownAnimProgress;
    public bool oneFramePlayback = true;
    public float animationSpeed = 1f;
    public float stopPoint = 0.5f;
    public bool isGoal;
    public float localLevelProgress;
    public float levelProgressResult;
    public bool activeOnStart = true;
    public float animOffset;
    public bool playSound = true;
    public AudioClipAsset? wheelClickSound;
    public float soundTrigger;
    public float soundFrequency = 4f;
    public string clipName = "";
    public bool bridgeMode;
    public List<string> goalClips = [];
    public List<float> goalPoints = [];
    public bool moveToSide = true;
    public IAlpha[]? partsAlphaControls;
    public float soundTimer;
    public float soundTimerTreshold = 0.06f;
    public float hapticTimer;
    public float hapticTimerTreshold = 0.4f;
    public float hapticTrigger;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (animator is not null) animator.Speed = 0f;
        ShowPose();
        var renderer = SceneObject.GetComponentInChildren<Renderer>();
        if (renderer is not null) renderer.Enabled = activeOnStart;
        if (isGoal && activeOnStart) RegisterGoal();
    }

    protected override void OnTick()
    {
        var dt = Time.DeltaTime;
        UpdateGoalValue();
        if (!oneFramePlayback) PlayStep(dt);
        ShowPose();
        var p = animationProgress;
        // No click or tick while the part sits at its rest point.
        var motion = MotionFeedback.Motion(dt, prevAnimProgress, p);
        if (MotionFeedback.Due(ref soundTimer, ref soundTrigger, dt, motion, soundFrequency, soundTimerTreshold, p == stopPoint))
            MotionFeedback.Click(World.Preferences, GetComponent<AudioSource>(), wheelClickSound);
        if (MotionFeedback.Due(ref hapticTimer, ref hapticTrigger, dt, motion, soundFrequency, hapticTimerTreshold, p == stopPoint)
            && HapticsAllowed())
            HapticTrigger(0);
        prevAnimProgress = p;
        if (!activeOnStart && (p == 0f || p == 1f)) ShowLate();
    }

    /// <summary>Plays the haptic pattern of the type (<see cref="HapticPatterns.ForType"/>); an unknown type plays nothing.</summary>
    public void HapticTrigger(int type)
    {
        if (HapticPatterns.ForType(type) is { } pattern) World.Haptics.Play(pattern);
    }

    private void UpdateGoalValue()
    {
        var p = animationProgress;
        if (bridgeMode) levelProgressResult = GoalValues.Bridge(goalClips, goalPoints, clipName, p, levelProgressResult);
        else levelProgressResult = GoalValues.Fold(p);
        localLevelProgress = Math.Clamp(levelProgressResult, 0f, 1f);
    }

    private void PlayStep(float dt)
    {
        var step = dt * animationSpeed;
        var p = animationProgress + step;
        if (p < 0f) { p = 0f; oneFramePlayback = true; }
        else if (p > 1f) { p = 1f; oneFramePlayback = true; }
        if (!moveToSide)
        {
            // Snap once the part is less than two steps from its stop point, so no step carries it past.
            var window = MathF.Abs(step * 2f);
            if (GameMath.InSnapWindow(p, stopPoint, window))
            {
                p = stopPoint;
                oneFramePlayback = true;
                if (playSound && HapticsAllowed()) HapticTrigger(1);
            }
        }
        animationProgress = p;
    }

    private void ShowPose()
    {
        if (animator is null) return;
        animator.Play(clipName, 0, animationProgress);
    }

    private bool HapticsAllowed() => MotionFeedback.HapticsAllowed(World.Preferences, GetComponent<AudioSource>(), wheelClickSound);

    private void ShowLate()
    {
        activeOnStart = true;
        var renderer = SceneObject.GetComponentInChildren<Renderer>();
        if (renderer is not null) renderer.Enabled = true;
        if (isGoal) RegisterGoal();
    }

    /// <summary>Adds this part to the level's progress sum; outside a level (no sum on the main camera) nothing happens.</summary>
    private void RegisterGoal() =>
        World.MainCameraObject?.GetComponent<LevelMainProgress>()?.progressObjects.Add(SceneObject);
}
