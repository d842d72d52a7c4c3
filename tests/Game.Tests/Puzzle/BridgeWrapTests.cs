namespace Game.Tests.Puzzle;

/// <summary>
/// A bridge dial turned backwards past its wrap point in one drag event and then held still must stay on the
/// side it went to: the exchange it made holds, and turning forward again takes it back.
/// </summary>
public class BridgeWrapTests
{
    [Fact]
    public void Turning_back_past_the_wrap_point_and_holding_still_keeps_the_exchange_and_turning_forward_undoes_it()
    {
        var scene = new BridgeScene(startAnchor: 1);
        scene.Turn(0, -6.25f, 5);
        Assert.Equal(0.125f, scene.Dial.animationProgress, 3);
        // One drag event carries the dial from 0.125 through 0 to 0.95.
        scene.TurnHeld(0, -8.75f, 1);
        Assert.Equal(0.95f, scene.Dial.animationProgress, 3);
        scene.Host.Step(10);
        Assert.Equal(1, scene.Exchanges.Changes);
        Assert.Equal(("B0", "A0"), (scene.Current(0), scene.Current(1)));
        Assert.Equal(4, scene.Bridge.startIndex);
        Assert.Equal(-1f, scene.Bridge.direction);
        Assert.Equal(0.2f, scene.Bridge.animationProgress, 3);
        Assert.Equal("B0_m1", scene.Scrub("B0").clipName);
        Assert.Equal(0.8f, scene.Scrub("B0").animationProgress, 3);

        // A small turn forward that stays below the wrap point is still the way back to anchor 1 (= 0).
        scene.TurnHeld(0, 0.5f, 2);
        Assert.Equal(4, scene.Bridge.startIndex);
        Assert.Equal(1, scene.Exchanges.Changes);

        scene.TurnHeld(0, 14.5f, 10);
        Assert.Equal(0.25f, scene.Dial.animationProgress, 3);
        Assert.Equal(2, scene.Exchanges.Changes);
        scene.Release();
        scene.Settle();
        Assert.Equal(("A0", "B0"), (scene.Current(0), scene.Current(1)));
        Assert.Equal(("A0_s0", "B0_s1"), (scene.Scrub("A0").clipName, scene.Scrub("B0").clipName));
        Assert.Equal(0.25f, scene.Dial.animationProgress);
    }
}
