using System.Globalization;
using System.Text;
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace MoveSearch;

/// <summary>
/// What tells one rest state of a level from another: the pose of every scrubbed part and turned part,
/// every stack's current item, every progress line's place and every stage switch, rounded so that the
/// same place reached two ways reads the same.
/// </summary>
public static class RestState
{
    private const int FramesStill = 10;
    private const int MaxFrames = 400;

    public static string Of(GameWorld world)
    {
        var text = new StringBuilder();
        foreach (var part in world.FindAll<swipeObjectAnimation>(includeInactive: true))
            text.Append(part.GetComponent<Animator>()?.CurrentStateName).Append(':').Append(Round(part.animationProgress)).Append(';');
        foreach (var turned in world.FindAll<CircularAnimation>(includeInactive: true))
            text.Append(Round(turned.animationProgress)).Append(';');
        foreach (var stack in world.FindAll<SwipeStackNewBehaviour>(includeInactive: true))
            text.Append('#').Append(stack.currentItemIndex).Append(';');
        foreach (var line in world.FindAll<swipeProgressLine>(includeInactive: true))
            text.Append('|').Append(Round(line.progress)).Append(';');
        foreach (var stage in world.FindAll<FadeAndColliderSwitch>(includeInactive: true))
            text.Append(stage.isActive ? '1' : '0');
        return text.ToString();
    }

    /// <summary>Steps until the state has held still for a third of a second (or the level is solved); false when it never does.</summary>
    public static bool WaitForRest(HeadlessHost host, Func<bool> solved)
    {
        var last = Of(host.World);
        var still = 0;
        for (var i = 0; i < MaxFrames; i++)
        {
            host.Step();
            var now = Of(host.World);
            still = now == last ? still + 1 : 0;
            last = now;
            if (still >= FramesStill) return true;
        }
        return solved();
    }

    private static string Round(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
