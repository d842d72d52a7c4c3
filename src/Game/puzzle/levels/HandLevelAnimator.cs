using Engine;

namespace Game.Puzzle.Levels;

/// <summary>
/// Shows one of the hand's named clips on its dial by the level's progress: the sum, at least 0, rounded
/// to the nearest clip index (halves to the even one); a sum beyond the last clip keeps the clip shown.
/// </summary>
public sealed class HandLevelAnimator : Behaviour
{
    public float progressCounter;
    public int clipIndex;
    public List<string> clips = [];
    public Animator? animator;
    public LevelMainProgress? levelMainProgressScript;
    public CircularAnimation? circularAnimationScript;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        levelMainProgressScript = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        circularAnimationScript = GetComponent<CircularAnimation>();
        if (circularAnimationScript is not null) circularAnimationScript.defaultClip = false;
    }

    protected override void OnTick()
    {
        if (levelMainProgressScript is null || circularAnimationScript is null || clips.Count == 0) return;
        progressCounter = MathF.Max(levelMainProgressScript.levelProgress, 0f);
        if (progressCounter <= clips.Count - 1) clipIndex = (int)MathF.Round(progressCounter, MidpointRounding.ToEven);
        circularAnimationScript.clipName = clips[Math.Clamp(clipIndex, 0, clips.Count - 1)];
    }
}
