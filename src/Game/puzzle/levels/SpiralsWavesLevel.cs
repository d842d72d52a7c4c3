using Engine;
using Game.Core;
using Game.Map;

namespace Game.Puzzle.Levels;

/// <summary>
/// The spirals-and-waves level counts as either of two levels by where its selector dial stands: from a
/// quarter to three quarters of its turn (both ends included) the waves, elsewhere the spirals. Every
/// tick it gives the detector the chosen key, the continue button the chosen path, and writes the
/// choice to "SpiralsLevelMapSwitch" (0 waves, 1 spirals) for the map, without saving.
/// </summary>
[StartOrder(-1)]
public sealed class SpiralsWavesLevel : Behaviour
{
    public const string MapSwitchKey = "SpiralsLevelMapSwitch";

    public string spiralsKeyName = "";
    public string spiralsPathName = "";
    public string wavesKeyName = "";
    public string wavesPathName = "";
    public SceneObject? modificator;
    public SceneObject? completeButton;
    public levelComplitedIndication? completedScript;
    public SceneObject? menuController;

    private CircularAnimation? _selector;
    private loadLevelButton? _button;

    protected override void OnStart()
    {
        completedScript = GetComponent<levelComplitedIndication>();
        menuController = World.Find(MenuPaths.Root);
        _selector = modificator?.GetComponent<CircularAnimation>();
        _button = completeButton?.GetComponent<loadLevelButton>();
        OnTick();
    }

    protected override void OnTick()
    {
        if (_selector is null) return;
        var m = _selector.animationProgress;
        var waves = m >= 0.25f && m <= 0.75f;
        if (completedScript is not null) completedScript.progressKeyName = waves ? wavesKeyName : spiralsKeyName;
        if (_button is not null) _button.pathName = waves ? wavesPathName : spiralsPathName;
        World.Preferences.SetInt(MapSwitchKey, waves ? 0 : 1);
    }
}
