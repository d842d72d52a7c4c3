using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>The Orrery's dials follow the finger one to one and rest on quarter turns (the goals are the solution's checkpoints).</summary>
public class OrreryDialTests
{
    private static readonly Vector2 YellowPivot = new(-3.6f, -8f);

    private readonly HeadlessHost _host = LevelScenes.Content().NewHeadlessHost();

    public OrreryDialTests()
    {
        _host.LoadScene("Orrery");
        _host.Step(5);
    }

    private CircularAnimation Turned(string path) => _host.World.Find(path)!.GetComponent<CircularAnimation>()!;

    private float PictureAngle => _host.World.Find("Controls/EmberDial")!.Transform.LocalEulerAngles.Z;

    [Fact]
    public void The_yellow_dial_follows_the_finger_round_its_pivot_and_settles_on_the_nearest_quarter()
    {
        _host.Pointer.PressAt(YellowPivot + new Vector2(0f, -2.2f));
        _host.Pointer.DragAlongArc(YellowPivot, 60f, 20);
        _host.Step();

        // 60 degrees clockwise: the picture has turned as far, Ember on with it and Frost back.
        Assert.Equal(-60f, PictureAngle, 0.5f);
        Assert.Equal(0.25f + 60f / 360f, Turned("Ember").animationProgress, 0.003f);
        Assert.Equal(0.5f - 60f / 360f, Turned("Frost").animationProgress, 0.003f);

        _host.Pointer.Release();
        _host.StepUntil(() => Turned("EmberControl").oneFramePlayback && Turned("Ember").oneFramePlayback && Turned("Frost").oneFramePlayback,
            60, "the dial and the planets to settle");
        Assert.Equal(-90f, PictureAngle, 0.01f);
        Assert.Equal(0.5f, Turned("Ember").animationProgress);
        Assert.Equal(0.25f, Turned("Frost").animationProgress);
    }
}
