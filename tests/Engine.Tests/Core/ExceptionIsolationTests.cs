/*
 * Checks what happens when a behaviour's hook throws, under both settings of the host's rethrow
 * switch. With it off the error is logged and the faulty behaviour disabled; with it on the
 * exception leaves Step wrapped in a BehaviourException.
 */
using Engine;

namespace Engine.Tests.Core;

public class ExceptionIsolationTests
{
    [Fact]
    public void A_throwing_tick_is_logged_with_its_path_and_disables_only_its_behaviour()
    {
        var host = new HeadlessHost(rethrowExceptions: false);
        var journal = new List<string>();
        Recorder faulty = null!;
        host.World.Build(() =>
        {
            var parent = host.World.CreateObject("Level");
            faulty = host.World.CreateObject("Dial", parent).AddRecorder(journal);
            faulty.OnTickAction = _ => throw new InvalidOperationException("broken dial");
            host.World.CreateObject("Other").AddRecorder(journal);
        });
        host.Step(3);
        Assert.False(faulty.Enabled);
        Assert.Single(host.Log.Errors, e => e.Contains("Level/Dial") && e.Contains("broken dial"));
        Assert.Equal(3, journal.Count(e => e == "Other:Tick"));
        // The recorder notes the tick before running the throwing action, so its one entry is the
        // failed tick, and the two later frames skip it.
        Assert.Equal(1, journal.Count(e => e == "Dial:Tick"));
    }

    [Fact]
    public void Under_tests_the_exception_is_rethrown_naming_the_object()
    {
        var host = new HeadlessHost(rethrowExceptions: true);
        // Build only wakes the behaviour. Start runs in the first frame, which is why the
        // exception is expected from Step.
        host.World.Build(() =>
            host.World.CreateObject("Dial").AddRecorder([]).OnStartAction = _ => throw new InvalidOperationException("no partner"));
        var e = Assert.Throws<BehaviourException>(() => host.Step());
        Assert.Contains("Dial", e.Message);
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }
}
