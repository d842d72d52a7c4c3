using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Puzzle.Levels;

/// <summary>
/// The crow of the first level caws (its animation runs) only while sound is on and the level is unsolved.
/// </summary>
public sealed class BirdCrowCawAnimEnabled : Behaviour
{
    private Animator? _animator;
    private levelComplitedIndication? _detector;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        _detector = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
    }

    protected override void OnTick()
    {
        if (_animator is { } animator)
            animator.Enabled = World.Preferences.GetInt(PrefKeys.SoundEnabled) == 1 && _detector is not { levelCompleted: true };
    }
}
