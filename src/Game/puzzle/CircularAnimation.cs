using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A part of the picture turned by a dial: shows its clip at <see cref="animationProgress"/>, where 0 and 1
/// are the same pose, rests on one of its <see cref="anchors"/>, glides to the target anchor by itself when
/// a controller clears <see cref="oneFramePlayback"/>, clicks and vibrates with the motion, and reports a
/// goal value to the level's progress sum.
/// </summary>
public sealed class CircularAnimation : Behaviour
{
    public bool goalAtZero;
    public float progressStartPoint;
    public float progressEndPoint;
    public List<float> anchors = [];
    public int startAnchor;
    public float progressCounter;
    public float amountOfFrames;
    public float animationProgress;
    public float prevAnimProgress;
    public float animProgressOnMouseDown;
    public Animator? animator;
    public SceneObject? externalHandle;
    public bool defaultClip = true;
    public string clipName = "";
    public int clipID;
    public bool oneFramePlayback = true;
    public float animDirection = 1f;
    public float animationSpeed = 1f;
    public float localLevelProgress;
    public int nearestIndex;
    public int mouseDownIndex;
    public bool betweenPoints;
    public AudioClipAsset? wheelClickSound;
    public float soundTrigger;
    public float soundFrequency = 4f;
    public bool progressIsMoreThenEndKey;
    public bool prevProgressIsMoreThenEndKey;
    public float soundTimer;
    public float soundTimerTreshold = 0.06f;
    public float hapticTimer;
    public float hapticTimerTreshold = 0.1f;
    public float hapticTrigger;
    public float animationEndKey;

    /// <summary>
    /// The anchor at the index, the index kept within the list; with no anchors the progress itself, so an
    /// animation without rest positions never glides.
    /// </summary>
    public float AnchorAt(int index) =>
        anchors.Count == 0 ? animationProgress : anchors[Math.Clamp(index, 0, anchors.Count - 1)];

    protected override void OnStart()
    {
        if (anchors.Count > 0) animationProgress = AnchorAt(startAnchor);
        animator = GetComponent<Animator>();
        if (animator is not null) animator.Speed = 0f;
        ShowPose();
        if (externalHandle?.GetComponent<Animator>() is { } handle)
        {
            handle.Speed = 0f;
            handle.Play("", 0, animationProgress);
        }
    }

    protected override void OnTick()
    {
        var dt = Time.DeltaTime;
        animationEndKey = AnchorAt(nearestIndex);
        if (!oneFramePlayback) Glide(dt);
        var p = animationProgress;
        betweenPoints = p != AnchorAt(nearestIndex);
        ShowPose();
        // No click or tick while the dial sits on its target anchor.
        var motion = MotionFeedback.Motion(dt, prevAnimProgress, p);
        if (MotionFeedback.Due(ref soundTimer, ref soundTrigger, dt, motion, soundFrequency, soundTimerTreshold, p == animationEndKey))
            MotionFeedback.Click(World.Preferences, GetComponent<AudioSource>(), wheelClickSound);
        if (MotionFeedback.Due(ref hapticTimer, ref hapticTrigger, dt, motion, soundFrequency, hapticTimerTreshold, p == animationEndKey)
            && HapticsAllowed())
            HapticTrigger(0);
        prevAnimProgress = p;
        localLevelProgress = GoalValue(p);
        prevProgressIsMoreThenEndKey = progressIsMoreThenEndKey;
    }

    /// <summary>Plays the haptic pattern of the type (<see cref="HapticPatterns.ForType"/>); an unknown type plays nothing.</summary>
    public void HapticTrigger(int type)
    {
        if (HapticPatterns.ForType(type) is { } pattern) World.Haptics.Play(pattern);
    }

    /// <summary>
    /// Moves towards the target anchor and lands on it exactly once within two frames' travel. The glide does
    /// not wrap: anchors at 0 and 1 catch it at the ends. Sitting exactly on the anchor already ends the glide,
    /// or the animation would stay busy for good (a drag can write the anchor itself).
    /// </summary>
    private void Glide(float dt)
    {
        var key = animationEndKey;
        var p = animationProgress;
        if (p == key)
        {
            oneFramePlayback = true;
            return;
        }
        p += dt * animDirection * animationSpeed;
        var window = MathF.Abs(dt * animationSpeed * 2f);
        if (GameMath.InSnapWindow(p, key, window))
        {
            p = key;
            oneFramePlayback = true;
            if (HapticsAllowed()) HapticTrigger(1);
        }
        animationProgress = p;
    }

    private void ShowPose()
    {
        var p = animationProgress;
        if (animator is not null)
        {
            if (defaultClip) animator.Play("", 0, p);
            else
            {
                clipID = Animator.StringToHash(clipName);
                animator.Play(clipID, 0, p);
            }
        }
        if (externalHandle is not null && GetComponent<Collider2D>() is { Enabled: true }
            && externalHandle.GetComponent<Animator>() is { } handle)
            handle.Play("", 0, p);
    }

    private bool HapticsAllowed() => MotionFeedback.HapticsAllowed(World.Preferences, GetComponent<AudioSource>(), wheelClickSound);

    private float GoalValue(float p) => GoalValues.Dial(goalAtZero, progressStartPoint, progressEndPoint, p);
}
