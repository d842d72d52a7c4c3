using Engine;

namespace Game.Puzzle;

/// <summary>
/// Lets one handle choose between two bridges by the quarter of its turn it stands in: the first and third
/// quarters enable bridge 0, the second and fourth bridge 1, the other one being disabled. The checks run in
/// that order, so on a shared boundary the later quarter wins: 0.25 and 0.75 enable bridge 1, 0.5 bridge 0.
/// </summary>
public sealed class BridgeChain : Behaviour
{
    public CircularAnimation? handleScript;
    public BridgeBehaviour?[] bridges = [];

    protected override void OnStart() => handleScript = GetComponent<CircularAnimation>();

    protected override void OnTick()
    {
        if (handleScript is null) return;
        var h = handleScript.animationProgress;
        if (h >= 0f && h <= 0.25f) Choose(0);
        if (h >= 0.25f && h <= 0.5f) Choose(1);
        if (h >= 0.5f && h <= 0.75f) Choose(0);
        if (h >= 0.75f && h <= 1f) Choose(1);
    }

    private void Choose(int enabled)
    {
        if (Bridge(enabled) is { } on) on.disable = false;
        if (Bridge(1 - enabled) is { } off) off.disable = true;
    }

    private BridgeBehaviour? Bridge(int index) => index < bridges.Length ? bridges[index] : null;
}
