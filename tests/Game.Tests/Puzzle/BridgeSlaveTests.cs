/*
 * Checks how two bridges that share a stack divide the work when one is the slave of the other.
 * Shared builds the linked scene; the first two tests turn its dials, then compare the slave's
 * disable flag, the stacks' current items and the clips those items show. The last test builds the
 * same layout without the link, as the contrast.
 */
namespace Game.Tests.Puzzle;

public class BridgeSlaveTests
{
    /// <summary>Three stacks; bridge 0 (stacks 0 and 1) is the master of bridge 1 (stacks 1 and 2), so they share stack 1.</summary>
    private static BridgeScene Shared(Action<BridgeScene>? configure = null) =>
        new([2, 2, 2], [(0, 1), (1, 2)], configure: s =>
        {
            // The link is set in the set-up callback, once both dials exist, and before the
            // caller's own configure so that it can rely on the link.
            s.Dials[0].Bridge.slaveBridge = s.Dials[1].Bridge;
            configure?.Invoke(s);
        });

    [Fact]
    public void While_the_master_is_turned_the_slave_leaves_the_shared_item_on_the_masters_exchange_clip()
    {
        var scene = Shared();
        // From anchor 0.25, 6.25 degrees add 0.125: the dial stands at 0.375, halfway to 0.5,
        // hence 0.5 on the exchange clip.
        scene.Turn(0, 6.25f);
        var slave = scene.Dials[1].Bridge;
        Assert.True(slave.disable);
        Assert.Equal("B0_m1", scene.Scrub("B0").clipName);
        Assert.Equal(0.5f, scene.Scrub("B0").animationProgress, 3);
        Assert.Equal(("C0_s2", 0.5f), (scene.Scrub("C0").clipName, scene.Scrub("C0").animationProgress));
        scene.Release();
        // 0.375 / 0.25 = 1.5 rounds to anchor index 2, so the glide completes the exchange instead
        // of undoing it.
        scene.Settle();
        scene.Host.Step();
        Assert.False(slave.disable);
        Assert.Equal(("B0", "A0", "C0"), (scene.Current(0), scene.Current(1), scene.Current(2)));
        Assert.Equal(("A0_s1", "C0_s2"), (scene.Scrub("A0").clipName, scene.Scrub("C0").clipName));
    }

    [Fact]
    public void While_the_master_is_mid_exchange_a_turned_slave_tracks_its_dial_but_exchanges_nothing()
    {
        // A master dial without glide speed never reaches an anchor after the release: it stays mid-exchange.
        var scene = Shared(s => s.Dials[0].Anim.animationSpeed = 0f);
        scene.Turn(0, 6.25f);
        scene.Release();
        scene.Host.Step(3);
        scene.Turn(1, 15f);
        var slave = scene.Dials[1].Bridge;
        Assert.True(slave.disable);
        // The slave's dial stands at 0.25 + 0.3 = 0.55, nearest to index 2; startIndex follows it
        // although no items change.
        Assert.Equal(2, slave.startIndex);
        Assert.Equal(("A0", "B0", "C0"), (scene.Current(0), scene.Current(1), scene.Current(2)));
        Assert.Equal(("B0_m1", "C0_s2"), (scene.Scrub("B0").clipName, scene.Scrub("C0").clipName));
        Assert.Equal(0.5f, scene.Scrub("C0").animationProgress);
    }

    [Fact]
    public void A_bridge_without_a_slave_exchanges_alone()
    {
        var scene = new BridgeScene([2, 2, 2], [(0, 1), (1, 2)]);
        scene.Turn(1, 15f);
        scene.Release();
        scene.Settle();
        Assert.Equal(("A0", "C0", "B0"), (scene.Current(0), scene.Current(1), scene.Current(2)));
    }
}
