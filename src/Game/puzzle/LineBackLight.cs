using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// A hint on a line lock: after <see cref="timerTreshold"/> seconds in which none of its stacks has been turned
/// it starts its animator (a glow), and once the stacks have been turned by more than 4 offset units in all it
/// switches its own fade off, for good: a stack keeps the offset of its last drag.
/// </summary>
public sealed class LineBackLight : Behaviour
{
    /// <summary>Offset units of turning after which the hint has done its job.</summary>
    private const float TurnedEnough = 4f;

    public SwipeStackNewBehaviour?[] swipeScripts = [];
    public float timer;
    public float timerTreshold = 2f;
    public Animator? animator;
    public IFade? thisFACS;
    public float mouseOffset;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        thisFACS = GetComponent<IFade>();
    }

    protected override void OnTick()
    {
        if (thisFACS is { isActive: true })
        {
            timer += Time.DeltaTime;
            mouseOffset = 0f;
            foreach (var s in swipeScripts)
                if (s is not null) mouseOffset += MathF.Abs(s.mouseOffset);
            if (timer > timerTreshold && mouseOffset == 0f && animator is not null) animator.Enabled = true;
        }
        if (mouseOffset > TurnedEnough && thisFACS is not null) thisFACS.isActive = false;
    }
}
