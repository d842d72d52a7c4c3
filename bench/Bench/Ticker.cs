using Engine;

namespace Bench;

/// <summary>The least a game behaviour does: read the clock and write a field every tick; it also counts hovers.</summary>
public sealed class Ticker : Behaviour
{
    public float Elapsed;
    public int Hovers;

    protected override void OnTick() => Elapsed += Time.DeltaTime;

    protected override void OnPointerEnter() => Hovers++;
}
