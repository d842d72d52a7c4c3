using Engine;

namespace Game.Visibility;

/// <summary>
/// Holds the animator on this object still and shows its current clip at <see cref="animationProgress"/>,
/// which another behaviour writes: a frame-by-frame picture driven by a control or the level's progress.
/// </summary>
public sealed class FBFAnimationScript : Behaviour
{
    public Animator? animator;
    public float animationProgress;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.Speed = 0f;
        Show();
    }

    protected override void OnTick() => Show();

    private void Show() => animator?.Play(animator.CurrentStateName, 0, animationProgress);
}
