using Engine;
using Game.Core;

namespace Game.Map;

/// <summary>
/// The medallion of the level with two endings, spirals and waves: it shows as solved through the ending
/// the player reached last ("SpiralsLevelMapSwitch" 1 for spirals, 0 for waves), or through the only one
/// reached. The button's own keys stay empty so that they do not override this.
/// </summary>
public sealed class SpiralsLevelMapSwitch : Behaviour
{
    public string spiralsKey = "SpiralsCompleted";
    public string wavesKey = "WavesCompleted";
    public loadLevelButton? loadLevelButtonScript;

    protected override void OnStart()
    {
        loadLevelButtonScript = GetComponent<loadLevelButton>();
        if (loadLevelButtonScript is not { } button) return;
        var prefs = World.Preferences;
        var s = prefs.GetInt(PrefKeys.SpiralsLevelMapSwitch);
        var spirals = prefs.GetInt(spiralsKey);
        var waves = prefs.GetInt(wavesKey);
        // In this order, a later rule overwriting an earlier one.
        if (s == 1 && spirals > 0) Solved(button, secondEnd: false);
        if (s == 0 && waves > 0) Solved(button, secondEnd: true);
        if (s == 0 && waves == 0 && spirals > 0) Solved(button, secondEnd: false);
        if (s == 1 && spirals == 0 && waves > 0) Solved(button, secondEnd: true);
        button.CompletedStateUpdate();
    }

    private static void Solved(loadLevelButton button, bool secondEnd)
    {
        button.levelCompleted = true;
        button.secondEndCompleted = secondEnd;
    }
}
