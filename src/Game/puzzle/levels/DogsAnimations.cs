using Engine;

namespace Game.Puzzle.Levels;

/// <summary>
/// The dogs run across the level on a schedule: one dog 1.8 s after the start; turning the stack while
/// the sum is exactly 1 turns the pack round and sends the couple at once and the single dog 0.6 s later;
/// after the third run the pack turns round again in 2 s. At completion, or after the fifth run, the
/// barking stops and no scheduled run is left. Each run is one call; nothing repeats on its own.
/// </summary>
public sealed class DogsAnimations : Behaviour
{
    private const float FirstRunDelay = 1.8f;
    private const float SecondDogDelay = 0.6f;
    private const float FlipDelay = 2f;
    private const float CoupleQuieter = 0.15f;

    public SceneObject? oneDogAnim;
    public SceneObject? coupleDogsAnim;
    public SceneObject? dogRunningWrap;
    public SceneObject? barking;
    public AudioClipAsset? oneDogSound;
    public AudioClipAsset? coupleDosSound;
    public float volume = 1f;
    public SceneObject? swipeStack;
    public bool repeatingAnimStarted;
    // Scenes may set flip; nothing reads it.
    public bool flip;
    public int playCount;
    public bool oneFlip;
    public int flipCount;

    private LevelMainProgress? _sum;
    private levelComplitedIndication? _completion;
    private SwipeStackNewBehaviour? _stack;

    protected override void OnStart()
    {
        _sum = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        _completion = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        _stack = swipeStack?.GetComponent<SwipeStackNewBehaviour>();
        if (Animator(oneDogAnim) is { } one) one.Speed = 0f;
        if (Animator(coupleDogsAnim) is { } couple) couple.Speed = 0f;
        Invoke(nameof(RunningOneDog), FirstRunDelay);
    }

    public void RunningOneDog() => Run(Animator(oneDogAnim), oneDogSound, volume);

    public void RunningCoupleOfDogs() => Run(Animator(coupleDogsAnim), coupleDosSound, volume - CoupleQuieter);

    /// <summary>Turns the running pack round about the vertical axis.</summary>
    public void FlipAnim()
    {
        TurnRound(dogRunningWrap);
        TurnRound(coupleDogsAnim);
        flipCount += 1;
    }

    protected override void OnTick()
    {
        if (Pointer.Held && !repeatingAnimStarted && _sum is { levelProgress: 1f } && _stack is not null && MathF.Abs(_stack.mTotalRotation) > 0.5f)
        {
            FlipAnim();
            Invoke(nameof(RunningCoupleOfDogs), 0f);
            Invoke(nameof(RunningOneDog), SecondDogDelay);
            repeatingAnimStarted = true;
        }
        if (playCount == 3 && !oneFlip)
        {
            Invoke(nameof(FlipAnim), FlipDelay);
            oneFlip = true;
        }
        if (_completion is { levelCompleted: true } || playCount == 5)
        {
            if (barking?.GetComponent<AudioSource>() is { } bark) bark.Mute = true;
            CancelInvoke(nameof(RunningCoupleOfDogs));
            CancelInvoke(nameof(RunningOneDog));
        }
    }

    private void Run(Animator? animator, AudioClipAsset? sound, float loudness)
    {
        if (animator is not null)
        {
            animator.Play(animator.CurrentStateHash, 0, 0f);
            animator.Speed = 1f;
        }
        GetComponent<AudioSource>()?.PlayOneShot(sound, loudness);
        playCount += 1;
    }

    private static Animator? Animator(SceneObject? o) => o?.GetComponent<Animator>();

    private static void TurnRound(SceneObject? o)
    {
        if (o is null) return;
        var e = o.Transform.LocalEulerAngles;
        o.Transform.LocalEulerAngles = e with { Y = (e.Y + 180f) % 360f };
    }
}
