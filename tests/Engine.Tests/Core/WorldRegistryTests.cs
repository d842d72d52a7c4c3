/*
 * Checks how a world's registry hands a single place to one behaviour of a type and keeps lazily
 * made services. A Keeper claims its place as it wakes and notes the answer, so the tests can
 * compare copies made one after another. Separate hosts show that entries belong to a world and
 * are not shared.
 */
namespace Engine.Tests.Core;

public class WorldRegistryTests
{
    private sealed class Keeper : Behaviour
    {
        public bool Claimed;

        /// <summary>
        /// Waking happens inside Build, so Claimed is already set when Make returns, before any
        /// step.
        /// </summary>
        protected internal override void OnWake() => Claimed = World.Registry.Claim(this);
    }

    private static Keeper Make(HeadlessHost host, string name)
    {
        // The null is replaced inside the Build callback, which has run by the time of the return.
        Keeper k = null!;
        host.World.Build(() => k = host.World.CreateObject(name).AddComponent<Keeper>());
        return k;
    }

    [Fact]
    public void The_first_copy_claims_and_is_kept_across_loads_and_a_later_copy_destroys_its_object()
    {
        var host = new HeadlessHost();
        var first = Make(host, "First");
        var second = Make(host, "Second");
        host.Step();

        Assert.Equal((true, false), (first.Claimed, second.Claimed));
        Assert.Same(first, host.World.Registry.Get<Keeper>());
        Assert.True(first.SceneObject.SurvivesSceneLoad);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Null(host.World.Find("Second"));
    }

    [Fact]
    public void A_destroyed_holder_counts_as_absent_so_the_next_copy_claims()
    {
        var host = new HeadlessHost();
        var first = Make(host, "First");
        host.World.Destroy(first.SceneObject);
        host.Step();
        Assert.Null(host.World.Registry.Get<Keeper>());

        var next = Make(host, "Next");
        Assert.True(next.Claimed);
        Assert.Same(next, host.World.Registry.Get<Keeper>());
    }

    [Fact]
    public void Each_world_has_its_own_entries_and_a_service_is_made_once_on_first_use()
    {
        var one = new HeadlessHost();
        var other = new HeadlessHost();
        var made = 0;
        // Each factory call would raise the counter, so a count still at 1 after the second
        // GetOrAdd proves that its factory was not run.
        var service = one.World.Registry.GetOrAdd(() => new List<int> { ++made });

        Assert.Same(service, one.World.Registry.GetOrAdd(() => new List<int> { ++made }));
        Assert.Equal(1, made);
        Assert.Null(other.World.Registry.Get<List<int>>());
        Assert.True(Make(other, "Own").Claimed);
        Assert.True(Make(one, "Own").Claimed);
    }
}
