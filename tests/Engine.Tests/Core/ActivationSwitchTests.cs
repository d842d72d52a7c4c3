using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// Switching objects on and off, as a frame-by-frame clip does every few frames: the behaviours under
/// them hear it, a hook that switches another object in turn is honoured, and a steady switching
/// allocates nothing.
/// </summary>
public sealed class ActivationSwitchTests
{
    private sealed class Counter : Behaviour
    {
        public int Enables;
        public int Disables;

        /// <summary>Switched on when this one goes off: a hook that calls back into the activation.</summary>
        public SceneObject? OnWhenDisabled;

        protected internal override void OnEnabled() => Enables++;

        protected internal override void OnDisabled()
        {
            Disables++;
            OnWhenDisabled?.SetActive(true);
        }
    }

    [Fact]
    public void A_hook_that_switches_another_object_is_honoured_and_steady_switching_allocates_nothing()
    {
        var host = new HeadlessHost();
        Counter first = null!, second = null!, spare = null!;
        SceneObject drawingA = null!, drawingB = null!, sparesObject = null!;
        host.World.Build(() =>
        {
            var wing = host.World.CreateObject("Wing");
            drawingA = host.World.CreateObject("A", wing);
            drawingB = host.World.CreateObject("B", wing);
            sparesObject = host.World.CreateObject("Spare", wing);
            first = drawingA.AddComponent<Counter>();
            second = drawingB.AddComponent<Counter>();
            spare = sparesObject.AddComponent<Counter>();
        });
        sparesObject.SetActive(false);
        first.OnWhenDisabled = sparesObject;
        host.Step();

        drawingA.SetActive(false);
        Assert.True(sparesObject.ActiveInHierarchy && spare.Enabled && spare.Enables == 2, "the spare switched on from A's disable hook should be enabled again");
        first.OnWhenDisabled = null;

        var everyTime = true;
        for (var pass = 0; pass < 3; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                drawingA.SetActive(i % 2 == 0);
                drawingB.SetActive(i % 2 == 1);
            }
            // The runtime may allocate once on a busy machine; a switch that allocates does so every time.
            everyTime &= GC.GetAllocatedBytesForCurrentThread() != before;
        }
        Assert.False(everyTime, "switching objects on and off allocated on every pass");
        // Every switch was heard: B's first enable at the build, then one hook for each of its 150 switches.
        Assert.Equal(1 + 3 * 50, second.Enables + second.Disables);
        Assert.Equal(first.Enables, first.Disables + (drawingA.ActiveInHierarchy ? 1 : 0));
    }
}
