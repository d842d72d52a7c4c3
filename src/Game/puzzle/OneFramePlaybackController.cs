using Engine;

namespace Game.Puzzle;

/// <summary>
/// Plays a stretch of its animator's clip between two points of normalized time, forwards or backwards,
/// once or looped, optionally after a delay, and otherwise holds the pose. Callers start a stretch with
/// <see cref="playPart"/>; every tick the pose at <see cref="animationProgress"/> is shown, playing or not.
/// </summary>
public sealed class OneFramePlaybackController : Behaviour
{
    public bool oneFramePlayback = true;
    public bool reverseMode;
    public bool loopMode;
    public Animator? animator;
    public string clipName = "";
    // Scenes may set playOnStart and prevAnimationProgress; the controller itself reads neither.
    public bool playOnStart;
    public float animationProgress;
    public float prevAnimationProgress;
    public float animationSpeed = 1f;
    public float startPoint;
    public float endPoint = 1f;
    public float timer;
    public bool useTimer;
    public float timerThreshold;
    public float clipLenght;

    // The state that shows clipName (states are named apart from their clips); "" is the current state.
    private string _stateToPlay = "";

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (animator is not null && animator.States.Count > 0 && animator.States[0].Clip is { } first) clipLenght = first.Length;
    }

    /// <summary>
    /// Starts playing from <paramref name="start"/> to <paramref name="end"/> (from the end back to the start
    /// when <paramref name="reverse"/>), wrapping round when <paramref name="loop"/>, after
    /// <paramref name="delay"/> seconds when that is positive. A named clip sets the length the speed is
    /// measured by; an empty or null name plays the animator's current state.
    /// </summary>
    public void playPart(float start, float end, bool reverse, bool loop, float delay, string? clip)
    {
        // Ends outside 0..1 would start the pose where the stretch can never return to.
        start = Math.Clamp(start, 0f, 1f);
        end = Math.Clamp(end, 0f, 1f);
        animationProgress = reverse ? end : start;
        _stateToPlay = "";
        if (!string.IsNullOrEmpty(clip) && StateWithClip(clip) is { } named)
        {
            clipLenght = named.Clip!.Length;
            _stateToPlay = named.Name;
        }
        startPoint = start;
        endPoint = end;
        reverseMode = reverse;
        loopMode = loop;
        clipName = clip ?? "";
        oneFramePlayback = false;
        if (delay > 0f)
        {
            useTimer = true;
            timerThreshold = delay;
            timer = 0f;
        }
    }

    protected override void OnTick()
    {
        CountDelay();
        if (!oneFramePlayback && !useTimer) Advance();
        animator?.Play(_stateToPlay, 0, animationProgress);
    }

    private void CountDelay()
    {
        if (timerThreshold > 0f)
        {
            useTimer = true;
            timer += Time.DeltaTime;
        }
        else if (useTimer) timer += Time.DeltaTime;
        if (timer > timerThreshold)
        {
            timer = 0f;
            timerThreshold = 0f;
            useTimer = false;
        }
    }

    private void Advance()
    {
        startPoint = Math.Clamp(startPoint, 0f, 1f);
        endPoint = Math.Clamp(endPoint, 0f, 1f);
        if (clipLenght <= 0f)
        {
            // A clip of no duration has nothing to play through: it shows the stretch's far end at once.
            animationProgress = reverseMode ? startPoint : endPoint;
            oneFramePlayback = true;
            return;
        }
        animationProgress += Time.DeltaTime * animationSpeed * (reverseMode ? -1f : 1f) / clipLenght;
        if (animationProgress < startPoint)
        {
            if (loopMode) animationProgress = endPoint;
            else Stop(startPoint);
        }
        else if (animationProgress > endPoint)
        {
            if (loopMode) animationProgress = startPoint;
            else Stop(endPoint);
        }
    }

    private void Stop(float at)
    {
        oneFramePlayback = true;
        animationProgress = at;
    }

    /// <summary>The first state whose clip has the name, or, failing that, the first state so named.</summary>
    private AnimatorState? StateWithClip(string name)
    {
        if (animator is null) return null;
        foreach (var state in animator.States)
            if (state.Clip is { } clip && clip.Name == name) return state;
        foreach (var state in animator.States)
            if (state.Clip is not null && state.Name == name) return state;
        return null;
    }
}
