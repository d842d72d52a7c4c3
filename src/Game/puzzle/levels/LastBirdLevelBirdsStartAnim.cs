using Engine;
using Game.Puzzle;

namespace Game.Puzzle.Levels;

/// <summary>
/// Holds the last level's birds still until the player has turned its control by more than
/// <see cref="treshold"/> degrees. Until then the wrapper of the turned picture is counter-rotated against
/// the drag, so the picture stays put, and a turn let go early is undone; past the threshold the birds
/// start and the wrapper returns to its own rotation for good.
/// </summary>
public sealed class LastBirdLevelBirdsStartAnim : Behaviour
{
    public SceneObject? controller;
    public SceneObject? wrap;
    public float treshold = 1.8f;
    public float prevRotation;
    public bool rotate = true;

    private Animator? _animator;
    private CircularObjectController? _dial;
    private SwipeStackNewBehaviour? _stack;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null) _animator.Speed = 0f;
        _dial = controller?.GetComponent<CircularObjectController>();
        _stack = _dial is null ? controller?.GetComponent<SwipeStackNewBehaviour>() : null;
    }

    protected override void OnTick()
    {
        if (_dial is null && _stack is null) return;
        var turned = _dial?.mTotalRotation ?? _stack!.mTotalRotation;
        if (MathF.Abs(turned) > treshold)
        {
            if (_animator is not null) _animator.Speed = 1f;
            if (!rotate) return;
            wrap?.Transform.RotateZ(prevRotation);
            rotate = false;
            return;
        }
        if (!rotate) return;
        if (_dial?.mouseDown ?? _stack!.mouseDown)
        {
            wrap?.Transform.RotateZ(-(turned - prevRotation));
            prevRotation = turned;
            return;
        }
        wrap?.Transform.RotateZ(prevRotation);
        if (_dial is not null) _dial.mTotalRotation = 0f;
        else _stack!.mTotalRotation = 0f;
        prevRotation = 0f;
    }
}
