using Engine;
using Game.Map;
using Game.Shell;

namespace Game.Puzzle.Levels;

/// <summary>
/// The stairs level leads up or down: with the glasses level solved it stores "UpStairsCompleted" and
/// leads along "UniversityPath", otherwise "DownStairsCompleted" along "TrainPath". One goal fewer is
/// asked while the magenta handle rests exactly at its half turn (going down) or at its start (going up).
/// It starts before the detector and the continue button, so neither shows the scene's own key or path.
/// </summary>
[StartOrder(-1)]
public sealed class StairsLevel : Behaviour
{
    public const string GlassesKey = "GlassesCompleted";
    public const string UpKey = "UpStairsCompleted";
    public const string DownKey = "DownStairsCompleted";
    public const string UpPath = "UniversityPath";
    public const string DownPath = "TrainPath";

    public SceneObject? magentaHandle;
    public loadLevelButton? completeCircle;
    public bool glassesCompleted;
    public levelComplitedIndication? completedScript;
    public MenuBehaviour? menuBehaviour;

    private CircularAnimation? _handle;

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<MenuBehaviour>();
        completedScript = GetComponent<levelComplitedIndication>();
        _handle = magentaHandle?.GetComponent<CircularAnimation>();
        glassesCompleted = World.Preferences.GetInt(GlassesKey) > 0;
        if (completedScript is not null) completedScript.progressKeyName = glassesCompleted ? UpKey : DownKey;
        if (completeCircle is not null) completeCircle.pathName = glassesCompleted ? UpPath : DownPath;
    }

    protected override void OnTick()
    {
        if (completedScript is null) return;
        completedScript.progressTreshold = HandleLowers() ? 4 : 5;
    }

    private bool HandleLowers()
    {
        if (_handle is null) return false;
        var m = _handle.animationProgress;
        return glassesCompleted ? m == 0f || m == 1f : m == 0.5f;
    }
}
