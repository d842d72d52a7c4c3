using Engine;
using Game.Core;
using Game.Map;
using Game.Modes;
using Game.Shell;

namespace Game.Puzzle.Levels;

/// <summary>
/// Lets one level scene count as either of two levels. While the control level is unsolved, completing
/// the scene stores the first key, the continue button follows the first path and expert mode uses the
/// first pair of move limits; once the control level is solved, the second of each. The completion
/// threshold is one lower while the selector dial (<see cref="modificator"/>) rests at its half turn (first
/// case) or at its start (second case). It starts before the others, so the counter and the continue
/// button never show the scene's own values first.
/// </summary>
[StartOrder(-1)]
public sealed class DoubleLevelKeyModificator : Behaviour
{
    public SceneObject? modificator;
    public loadLevelButton? completeCircle;
    public string controlLevelKey = "PuzzleCompleted";
    public string firstKey = "HandCompleted";
    public string secondKey = "GateCompleted";
    public string firstPath = "HandPath";
    public string secondPath = "GatePath";
    // Scenes may set the analytics names; nothing reports them.
    public string firstAnalyticsKey = "Hand";
    public string secondAnalyticsKey = "Gate";
    public int progressTreshold = 5;
    public bool changeMapPos;
    public float startMapPos;
    public float firstEndMapPos;
    public float secondEndMapPos;
    public bool controlLevelCompleted;
    public levelComplitedIndication? completedScript;
    public MenuBehaviour? menuBehaviour;
    public int emFirstKeyGold;
    public int emFirstKeySilver;
    public int emSecondKeyGold;
    public int emSecondKeySilver;
    public ExpertMode? expertMode;

    private CircularAnimation? _selector;

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<MenuBehaviour>();
        expertMode = World.FindFirst<ExpertMode>(includeInactive: true);
        controlLevelCompleted = World.Preferences.GetInt(controlLevelKey) > 0;
        completedScript = GetComponent<levelComplitedIndication>();
        _selector = modificator?.GetComponent<CircularAnimation>();
        if (changeMapPos && completeCircle is not null) completeCircle.mapStartPoint = startMapPos;
        var second = controlLevelCompleted;
        if (completedScript is not null) completedScript.progressKeyName = second ? secondKey : firstKey;
        if (completeCircle is not null)
        {
            completeCircle.pathName = second ? secondPath : firstPath;
            if (changeMapPos) completeCircle.mapEndPoint = second ? secondEndMapPos : firstEndMapPos;
        }
        if (expertMode is not null)
        {
            expertMode.goldMoves = second ? emSecondKeyGold : emFirstKeyGold;
            expertMode.silverMoves = second ? emSecondKeySilver : emFirstKeySilver;
        }
    }

    protected override void OnTick()
    {
        if (completedScript is null) return;
        completedScript.progressTreshold = SelectorLowers() ? progressTreshold - 1 : progressTreshold;
    }

    /// <summary>True while the selector rests exactly at the point that asks one goal fewer in the current case.</summary>
    private bool SelectorLowers()
    {
        if (_selector is null) return false;
        var m = _selector.animationProgress;
        return controlLevelCompleted ? m == 0f || m == 1f : m == 0.5f;
    }
}
