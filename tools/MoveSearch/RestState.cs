using System.Globalization;
using System.Text;
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace MoveSearch;

/// <summary>
/// What tells one rest state of a level from another: the pose of every scrubbed part and turned part,
/// every stack's current item, every progress line's place and every stage switch, rounded so that the
/// same place reached two ways reads the same. An item waiting off-stage in its stack reads the same at
/// either end of its clip: the stack sets its progress afresh when it comes in, so the end it left by
/// tells nothing about what can follow (and would multiply the states of a stack of many items).
/// </summary>
public static class RestState
{
    private const int FramesStill = 10;
    private const int MaxFrames = 400;

    public static string Of(GameWorld world)
    {
        var text = new StringBuilder();
        var waiting = WaitingItems(world);
        foreach (var part in world.FindAll<swipeObjectAnimation>(includeInactive: true))
        {
            text.Append(part.GetComponent<Animator>()?.CurrentStateName).Append(':');
            if (waiting.Contains(part.SceneObject) && part.animationProgress is 0f or 1f) text.Append("off");
            else text.Append(Round(part.animationProgress));
            text.Append(';');
        }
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

    /// <summary>The items of every stack but its current one.</summary>
    private static HashSet<SceneObject> WaitingItems(GameWorld world)
    {
        var waiting = new HashSet<SceneObject>();
        foreach (var stack in world.FindAll<SwipeStackNewBehaviour>(includeInactive: true))
            foreach (var item in stack.items)
                if (item is not null && item != stack.currentItem) waiting.Add(item);
        return waiting;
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
