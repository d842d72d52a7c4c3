using System.Numerics;
using Engine;

namespace Game.Puzzle;

public sealed partial class SwipeStackBehaviour : IKeyTurnable
{
    /// <summary>
    /// One item on: a sideways drag (+1 to the right) of the share of the screen's width that moves the
    /// current item halfway past the magnetic zone towards the nearer end.
    /// </summary>
    public bool TryKeyStep(int direction, out KeyStep step)
    {
        step = default;
        if (items.Count < 2 || dragSpeed == 0f || amountOfFrames <= 0 || World.MainCamera is not { } camera) return false;
        var frames = StackKeyStep.Progress(currentChildScript?.stopPoint ?? startAnimPosition, Zone) * amountOfFrames;
        var pixels = frames / MathF.Abs(dragSpeed) * World.Screen.Width * 0.01f;
        // The camera shows twice its size in world units over its viewport's height in pixels.
        var worldPerPixel = 2f * camera.OrthographicSize / MathF.Max(1f, camera.Viewport.Height * World.Screen.Height);
        step = KeyStep.Drag(new Vector2(direction * MathF.Sign(dragSpeed) * pixels * worldPerPixel, 0f));
        return true;
    }
}
