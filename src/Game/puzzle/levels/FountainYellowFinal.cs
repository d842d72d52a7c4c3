using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>Past a sum of 4 the fountain's final hidden-parts behaviour takes over from the first one.</summary>
public sealed class FountainYellowFinal : Behaviour
{
    public HidenParts? hidenScript;
    public HidenParts? hidenFinalScript;

    private LevelMainProgress? _sum;

    protected override void OnStart() => _sum = World.MainCameraObject?.GetComponent<LevelMainProgress>();

    protected override void OnTick()
    {
        if (_sum is null) return;
        var final = _sum.levelProgress > 4f;
        if (hidenScript is not null) hidenScript.Enabled = !final;
        if (hidenFinalScript is not null) hidenFinalScript.Enabled = final;
    }
}
