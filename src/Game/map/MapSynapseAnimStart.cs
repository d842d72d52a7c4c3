using Engine;

namespace Game.Map;

/// <summary>
/// Holds its object's animation back for <see cref="startDelay"/> seconds, then lets it run; with
/// <see cref="repeat"/> it restarts the animation from <see cref="startPoint"/> every <see cref="startDelay"/> seconds.
/// </summary>
public sealed class MapSynapseAnimStart : Behaviour
{
    public float startDelay;
    public float timer;
    public bool useTimer;
    public bool repeat;
    // Scenes may set repeatTime; the delay between repeats is startDelay.
    public float repeatTime = 1f;
    public float startPoint;

    private Animator? _animator;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null) _animator.Enabled = false;
    }

    protected override void OnTick()
    {
        if (useTimer) timer += Time.DeltaTime;
        if (!useTimer || timer < startDelay) return;
        useTimer = false;
        timer = 0f;
        if (_animator is not { } animator) return;
        animator.Enabled = true;
        if (!repeat) return;
        useTimer = true;
        animator.Play(animator.CurrentStateHash, 0, startPoint);
    }
}
