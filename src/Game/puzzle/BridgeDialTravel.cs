namespace Game.Puzzle;

/// <summary>
/// How far a bridge's dial has travelled, in progress units, since the anchor it last passed (or since the
/// press). A bridge turns forward while this is positive and backward while it is negative; exactly on the
/// reference it keeps the direction it had. Measured on the dial's own progress, every tick, so a glide after
/// the release counts like a turn, and the reference is the anchor itself, not where the dial stood in the
/// tick it passed it: a dial that overshot an anchor and is held still stays on the side it went to.
/// </summary>
internal sealed class BridgeDialTravel
{
    private float _travel;
    private float _reference;
    private float _lastProgress;
    private bool _seen;

    /// <summary>Adds the dial's step since the last tick, taken the short way round the wrap point.</summary>
    public void Follow(float progress)
    {
        if (_seen) _travel += ShortStep(progress - _lastProgress);
        _lastProgress = progress;
        _seen = true;
    }

    /// <summary>The travel since the reference: its sign is the direction, 0 on the reference.</summary>
    public float SinceReference => _travel - _reference;

    /// <summary>At a press: the dial's present place becomes the reference.</summary>
    public void ResetHere() => _reference = _travel;

    /// <summary>At an anchor pass: the anchor becomes the reference, the overshoot beyond it kept as travel.</summary>
    public void ResetAt(float anchor, float progress) => _reference = _travel - ShortStep(progress - anchor);

    /// <summary>A difference of progress brought into −0.5..0.5: crossing the wrap point from 0.98 to 0.02 is +0.04.</summary>
    private static float ShortStep(float d)
    {
        if (d > 0.5f) d -= 1f;
        else if (d < -0.5f) d += 1f;
        return d;
    }
}
