using Engine;

namespace Game.Puzzle.Levels;

/// <summary>The clock's yellow dial shows its final clip once every one of its progress items is at its goal.</summary>
public sealed class clockYellow : Behaviour
{
    public const string PlainClip = "Yellow";
    public const string FinalClip = "YellowFinal";

    public swipeObjectAnimation?[] progressItems = [];
    public float progressSum;

    private CircularAnimation? _dial;

    protected override void OnStart() => _dial = GetComponent<CircularAnimation>();

    protected override void OnTick()
    {
        progressSum = 0f;
        foreach (var item in progressItems)
            if (item is not null) progressSum += item.localLevelProgress;
        if (_dial is not null) _dial.clipName = progressSum == progressItems.Length ? FinalClip : PlainClip;
    }
}
