using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>Cask: its two shapes show the bound cask while either tap's collider is live and the opened one once both taps lock.</summary>
public class CaskShapeTests
{
    [Fact]
    public void The_cask_stays_bound_while_a_tap_can_turn_and_opens_when_both_lock()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Cask");
        host.Step(30);
        var cask = host.World.Find("Cask")!.GetComponent<swipeObjectAnimation>()!;
        var lamp = host.World.Find("Lamp")!.GetComponent<swipeObjectAnimation>()!;
        Assert.Equal(("Bound", "Bound"), (cask.clipName, lamp.clipName));

        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Load(LevelScenes.SolutionPath("Cask"), "Cask"));
        host.Step(30);
        Assert.False(host.World.Find("LeftTap")!.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(("Opened", "Opened"), (cask.clipName, lamp.clipName));
        Assert.Equal(1f, host.World.Find("Cask/Open")!.GetComponent<SpriteRenderer>()!.Color.A);
    }
}
