using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// Beside the clock's progress sum: while the sum counts its first three goal objects, the hidden figures
/// fade out as the yellow dial nears its goal, and the first time the dial stands within its middle half
/// (0.25..0.75) it joins the goal objects for good, which ends these updates.
/// </summary>
public sealed class ClockLevel : Behaviour
{
    private const int GoalsBeforeYellow = 3;

    public SceneObject? yellow;
    public SceneObject?[] hiddenFigures = [];
    // Scenes may set yellowCenterFigure and centerScale; nothing reads them.
    public SceneObject? yellowCenterFigure;
    public float centerScale;

    private LevelMainProgress? _sum;
    private CircularAnimation? _yellowDial;

    protected override void OnStart()
    {
        _sum = GetComponent<LevelMainProgress>();
        _yellowDial = yellow?.GetComponent<CircularAnimation>();
    }

    protected override void OnTick()
    {
        if (_sum is null || _yellowDial is null || _sum.progressObjects.Count != GoalsBeforeYellow) return;
        var p = _yellowDial.animationProgress;
        if (p >= 0.25f && p <= 0.75f) _sum.progressObjects.Add(yellow);
        foreach (var figure in hiddenFigures)
            if (figure?.GetComponent<AlphaControl>() is { } alpha) alpha.relativeAlpha = 1f - _yellowDial.localLevelProgress;
    }
}
