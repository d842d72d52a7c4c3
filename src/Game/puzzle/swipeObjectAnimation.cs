using Engine;
using Game.Core;
using Game.Visibility;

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
    /// <summary>Weight of a change of progress in the click and haptic accumulators.</summary>
    private const float MotionWeight = 5000f;

    /// <summary>Volume of the click, relative to the audio source.</summary>
    private const float ClickVolume = 0.5f;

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
    public AlphaControl[]? partsAlphaControls;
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
        var motion = dt * ((prevAnimProgress - p) * MotionWeight);
        Click(dt, motion, p);
        HapticTick(dt, motion, p);
        prevAnimProgress = p;
        if (!activeOnStart && (p == 0f || p == 1f)) ShowLate();
    }

    /// <summary>Plays one haptic pattern: 0 selection change, 1 light, 2 medium, 3 heavy impact, 4 success; other types nothing.</summary>
    public void HapticTrigger(int type)
    {
        var pattern = type switch
        {
            0 => "SelectionChange",
            1 => "ImpactLight",
            2 => "ImpactMedium",
            3 => "ImpactHeavy",
            4 => "Success",
            _ => null,
        };
        if (pattern is not null) World.Haptics.Play(pattern);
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
            if ((p > stopPoint && p - stopPoint < window) || (p < stopPoint && stopPoint - p < window))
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

    private void Click(float dt, float motion, float p)
    {
        soundTimer += dt;
        soundTrigger += motion;
        if (!(MathF.Abs(soundTrigger) > soundFrequency && soundTimer >= soundTimerTreshold && p != stopPoint)) return;
        soundTimer = 0f;
        soundTrigger = 0f;
        if (World.Preferences.GetInt(PrefKeys.SoundEnabled) != 1 || wheelClickSound is null) return;
        GetComponent<AudioSource>()?.PlayOneShot(wheelClickSound, ClickVolume);
    }

    private void HapticTick(float dt, float motion, float p)
    {
        hapticTimer += dt;
        hapticTrigger += motion;
        if (!(MathF.Abs(hapticTrigger) > soundFrequency && hapticTimer >= hapticTimerTreshold && p != stopPoint)) return;
        hapticTimer = 0f;
        hapticTrigger = 0f;
        if (HapticsAllowed()) HapticTrigger(0);
    }

    /// <summary>Haptics follow the click: they need the click clip and an unmuted source, and the player's haptic switch.</summary>
    private bool HapticsAllowed() =>
        World.Preferences.GetInt(PrefKeys.HapticEnabled) == 1
        && wheelClickSound is not null
        && GetComponent<AudioSource>() is { Mute: false };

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
