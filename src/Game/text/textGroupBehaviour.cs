using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// A group of texts animated together, scrubbed by the progress the main camera's level script reports:
/// one clip segment per entry of <see cref="animationKeys"/>, <see cref="amountOfFrames"/> frames each.
/// Its animator stands still on the current frame.
/// </summary>
public sealed class textGroupBehaviour : Behaviour
{
    public SceneObject? slider;
    public float progressCounter;
    public int[] animationKeys = [];
    public float amountOfFrames;
    public Animator? animator;
    public float animationProgress;

    private ILevelProgress? _progress;

    protected override void OnStart()
    {
        _progress = World.MainCameraObject?.GetComponent<ILevelProgress>();
        animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.Speed = 0f;
        animator.Play("", 0, 0f);
    }

    protected override void OnTick()
    {
        if (animator is null) return;
        progressCounter = _progress?.levelProgress ?? 0f;
        animationProgress = TextFrames.NormalizedTime(getFrame(progressCounter), amountOfFrames, animationKeys.Length);
        animator.Play("", 0, animationProgress);
    }

    /// <summary>The frame shown at <paramref name="progress"/>: progress times frames per unit, rounded half to even.</summary>
    public float getFrame(float progress) => TextFrames.Frame(progress, amountOfFrames);
}
