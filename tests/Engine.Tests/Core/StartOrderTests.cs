/*
 * Checks the order in which behaviours are started. Two tests build a small world whose recorders
 * write "Name:Event" lines into one shared journal, take one step, and compare the lines picked
 * out by their ending. The third reads the default order from instances that belong to no world.
 * An order can come from the class attribute or be set on the instance.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>A recorder whose class asks to start after the others.</summary>
[StartOrder(1)]
public sealed class LateStartRecorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Writes the same "Name:Start" form the tests expect from Recorder, so both kinds can share a
    /// journal.
    /// </summary>
    protected internal override void OnStart() => Journal.Add($"{SceneObject.Name}:Start");
}

public class StartOrderTests
{
    /// <summary>
    /// The orders are Early -1, A 0, B 0 and Late 1; A and B tie, so creation decides between them.
    /// </summary>
    [Fact]
    public void Starts_go_by_start_order_then_creation_and_ticks_stay_in_creation_order()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            host.World.CreateObject("Late").AddComponent<LateStartRecorder>().Journal = journal;
            host.World.CreateObject("A").AddRecorder(journal);
            host.World.CreateObject("Early").AddRecorder(journal).StartOrder = -1;
            host.World.CreateObject("B").AddRecorder(journal);
        });
        // Drops anything written while building, which leaves the step's own lines to compare.
        journal.Clear();
        host.Step();
        Assert.Equal(["Early:Start", "A:Start", "B:Start", "Late:Start"], journal.Where(e => e.EndsWith(":Start", StringComparison.Ordinal)));
        Assert.Equal(["A:Tick", "Early:Tick", "B:Tick"], journal.Where(e => e.EndsWith(":Tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_behaviour_enabled_by_a_start_starts_after_that_batch_even_with_a_lower_order()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Build(() =>
        {
            var woken = host.World.CreateObject("Woken").AddRecorder(journal);
            // Being disabled keeps Woken out of the first batch; A's start then enables it while
            // that batch is running.
            woken.Enabled = false;
            woken.StartOrder = -5;
            host.World.CreateObject("A").AddRecorder(journal).OnStartAction = _ => woken.Enabled = true;
            host.World.CreateObject("Late").AddComponent<LateStartRecorder>().Journal = journal;
        });
        journal.Clear();
        host.Step();
        // Woken's -5 would put it first if the running batch were sorted again, yet it follows
        // Late, whose order is 1.
        Assert.Equal(["A:Start", "Late:Start", "Woken:Start"], journal.Where(e => e.EndsWith(":Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_class_order_is_the_default_of_each_instance()
    {
        Assert.Equal(1, new LateStartRecorder().StartOrder);
        Assert.Equal(0, new Recorder().StartOrder);
    }
}
