using Engine;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// The gate map's one medallion for three levels: the hand level, the puzzle behind it and the gate. After
/// the hand it shows as solved with the hand path leading on; after the puzzle it shows as open again, the
/// hand path gone and the universe path blinking; after the gate it shows its second end.
/// </summary>
internal static class HandGateButton
{
    private const string HandKey = "HandCompleted";
    private const string PuzzleKey = "PuzzleCompleted";
    private const string GateKey = "GateCompleted";

    /// <summary>The universe path's blink, as each map script sets it.</summary>
    public readonly record struct Blink(float MinAlpha, float Speed, bool StartFading);

    public static void Apply(IPreferenceStore prefs, loadLevelButton button, FadeSequence? handPath, FadeAndColliderSwitch? universePath, Blink blink)
    {
        var hand = prefs.GetInt(HandKey) > 0;
        var puzzle = prefs.GetInt(PuzzleKey) > 0;
        var gate = prefs.GetInt(GateKey) > 0;
        button.levelCompleted = hand;
        if (hand)
        {
            button.levelCompleted = !puzzle;
            if (handPath is not null) handPath.isActive = !puzzle;
            if (puzzle && universePath is not null)
            {
                universePath.minAlpha = blink.MinAlpha;
                universePath.speed = blink.Speed;
                universePath.blink = true;
                if (blink.StartFading) universePath.fading = true;
            }
        }
        if (gate) button.levelCompleted = true;
        button.secondEndCompleted = gate;
    }
}
