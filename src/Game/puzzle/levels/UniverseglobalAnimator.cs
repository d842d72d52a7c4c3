using Engine;

namespace Game.Puzzle.Levels;

/// <summary>An animation event switches the object's animator: on for a flag above 0, off otherwise.</summary>
public sealed class UniverseglobalAnimator : Behaviour
{
    public void turnOnOffAnimator(int flag)
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = flag > 0;
    }
}
