using System.Numerics;
using Engine;

namespace Content.Tests.Levels;

/// <summary>One step of a recorded solution, in world coordinates; <see cref="Point"/> is the press point or the turn's pivot.</summary>
public sealed record SolutionGesture(GestureKind Kind, Vector2 Point = default, float Degrees = 0f, int Frames = 0)
{
    /// <summary>Plays the step through the host's scripted pointer, which steps the frames it takes.</summary>
    public void PlayOn(HeadlessHost host)
    {
        switch (Kind)
        {
            case GestureKind.Press: host.Pointer.PressAt(Point); break;
            case GestureKind.Turn: host.Pointer.DragAlongArc(Point, Degrees, Frames); break;
            case GestureKind.Release: host.Pointer.Release(); break;
            case GestureKind.Wait: host.Step(Frames); break;
        }
    }

    public override string ToString() => Kind switch
    {
        GestureKind.Press => $"press at ({Point.X}, {Point.Y})",
        GestureKind.Turn => $"turn {Degrees} degrees around ({Point.X}, {Point.Y}) over {Frames} frames",
        GestureKind.Release => "release",
        _ => $"wait {Frames} frames",
    };
}
