using System.Numerics;

namespace Bench;

/// <summary>A pointer circling over the middle of the grid, once every 300 frames.</summary>
public sealed class PointerPath(int columns)
{
    private readonly Vector2 _centre = new(columns / 2f, columns / 2f);
    private readonly float _radius = columns / 3f;

    public Vector2 At(int frame)
    {
        var angle = frame * (MathF.Tau / 300f);
        return _centre + _radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
