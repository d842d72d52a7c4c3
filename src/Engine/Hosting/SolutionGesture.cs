using System.Numerics;

namespace Engine;

/// <summary>
/// One step of a recorded solution, in world coordinates: <see cref="Point"/> is the press point, the
/// turn's pivot or the end of a straight drag. A turn may name its pivot by object path instead (<see cref="PivotObject"/>); it then
/// turns around that object's world position as it stands when the turn begins. <see cref="Line"/> is
/// the step's line in its file (0 when made in code).
/// </summary>
public sealed record SolutionGesture(GestureKind Kind, Vector2 Point = default, float Degrees = 0f, int Frames = 0, string? PivotObject = null, int Line = 0)
{
    /// <summary>Plays the step through the host's scripted pointer, which steps the frames it takes.</summary>
    public void PlayOn(HeadlessHost host)
    {
        switch (Kind)
        {
            case GestureKind.Press: host.Pointer.PressAt(Point); break;
            case GestureKind.Turn: host.Pointer.DragAlongArc(PivotIn(host.World), Degrees, Frames); break;
            case GestureKind.Drag: host.Pointer.DragTo(Point, Frames); break;
            case GestureKind.Release: host.Pointer.Release(); break;
            case GestureKind.Wait: host.Step(Frames); break;
        }
    }

    /// <summary>The turn's pivot in the world: the named object's position, or the written point.</summary>
    public Vector2 PivotIn(GameWorld world)
    {
        if (PivotObject is null) return Point;
        var pivot = world.Find(PivotObject)
            ?? throw new InvalidOperationException($"line {Line}: there is no object '{PivotObject}' to turn around in scene '{world.ActiveSceneName}'.");
        var position = pivot.Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    public override string ToString() => Kind switch
    {
        GestureKind.Press => $"press at ({Point.X}, {Point.Y})",
        GestureKind.Turn => $"turn {Degrees} degrees around {PivotObject ?? $"({Point.X}, {Point.Y})"} over {Frames} frames",
        GestureKind.Drag => $"drag to ({Point.X}, {Point.Y}) over {Frames} frames",
        GestureKind.Release => "release",
        _ => $"wait {Frames} frames",
    };
}
