using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// Measures the pointer's turning around the screen centre while the button is held, in degrees times
/// <see cref="factor"/>, restarted at every press and kept within −450..4560.
/// </summary>
public sealed class wheelRotation : Behaviour
{
    private const float Lowest = -450f;
    private const float Highest = 4560f;

    public float myValue;
    public float click;
    public float factor = 1f;

    protected override void OnTick()
    {
        if (!Pointer.Held) return;
        var centre = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);
        var angle = GameMath.PointerAngle(Pointer.ScreenPosition - centre);
        if (Pointer.WentDown)
        {
            myValue = 0f;
            click = angle;
        }
        myValue += factor * GameMath.AngleStep(click, angle);
        click = angle;
        myValue = Math.Clamp(myValue, Lowest, Highest);
    }
}
