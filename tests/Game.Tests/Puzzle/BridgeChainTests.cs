/*
 * Checks how a chain handle's progress switches two bridges on and off, alternating by quarter. A
 * helper builds the handle over bare bridges; the tests set the progress by hand and step a frame
 * for the chain to act on it.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class BridgeChainTests
{
    /// <summary>A chain handle (a circular animation and the chain) over the given number of bare bridges, all disabled at first.</summary>
    private static (HeadlessHost Host, CircularAnimation Handle, BridgeBehaviour[] Bridges) Chain(int bridgeCount)
    {
        var host = new HeadlessHost();
        CircularAnimation handle = null!;
        BridgeBehaviour[] bridges = [];
        host.World.Build(() =>
        {
            bridges = [.. Enumerable.Range(0, bridgeCount).Select(i => host.World.CreateObject($"Bridge{i}").AddComponent<BridgeBehaviour>())];
            // With all of them disabled at first, a bridge found enabled later was switched on by
            // the chain.
            foreach (var b in bridges) b.disable = true;
            var o = host.World.CreateObject("ChainHandle");
            handle = o.AddComponent<CircularAnimation>();
            o.AddComponent<BridgeChain>().bridges = bridges;
        });
        return (host, handle, bridges);
    }

    /// <summary>
    /// 0.1 lies in the first quarter and gives bridge 0, 0.25 already counts as the second and
    /// gives 1, 0.5 gives 0 again. A full 1 stays in the last quarter instead of wrapping round to
    /// bridge 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 0)]
    [InlineData(0.75f, 1)]
    [InlineData(0.9f, 1)]
    [InlineData(1f, 1)]
    public void The_handles_quarter_enables_one_bridge_and_disables_the_other_the_later_quarter_winning_on_a_boundary(float progress, int enabled)
    {
        var (host, handle, bridges) = Chain(2);
        handle.animationProgress = progress;
        host.Step();
        Assert.False(bridges[enabled].disable);
        Assert.True(bridges[1 - enabled].disable);
    }

    [Fact]
    public void A_chain_missing_its_second_bridge_still_switches_the_first()
    {
        var (host, handle, bridges) = Chain(1);
        handle.animationProgress = 0.6f;
        host.Step();
        Assert.False(bridges[0].disable);
        // This quarter belongs to the absent second bridge; the first must still be disabled,
        // without an exception.
        handle.animationProgress = 0.4f;
        host.Step();
        Assert.True(bridges[0].disable);
    }
}
