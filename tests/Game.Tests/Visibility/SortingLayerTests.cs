/*
 * Checks that the sorting components copy their configured layer and order to the mesh renderer on
 * the same object. Values are set inside the world build, before the components start, and the
 * first host step applies them. Later steps show whether a component keeps writing or leaves the
 * renderer alone.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class SortingLayerTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 7)]
    public void The_mesh_sorting_layer_applies_its_layer_and_normal_or_top_order_at_start(bool atTop, int order)
    {
        MeshRenderer renderer = null!;
        _host.World.Build(() =>
        {
            var o = _host.World.CreateObject("Label");
            renderer = o.AddComponent<MeshRenderer>();
            var sorting = o.AddComponent<MeshRendererSortingLayer>();
            sorting.sortingLayer = "Overlay";
            sorting.sortingOrder = 2;
            sorting.sortingTopOrder = 7;
            sorting.atTop = atTop;
        });
        _host.Step();
        Assert.Equal("Overlay", renderer.SortingLayerName);
        Assert.Equal(order, renderer.SortingOrder);
    }

    /// <summary>
    /// The top order is switched on after the start has applied 2: with refresh the next frame
    /// writes 7, without it 2 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 7)]
    public void Only_with_refresh_does_the_mesh_sorting_layer_follow_later_changes(bool refresh, int order)
    {
        MeshRendererSortingLayer sorting = null!;
        _host.World.Build(() =>
        {
            var o = _host.World.CreateObject("Label");
            o.AddComponent<MeshRenderer>();
            sorting = o.AddComponent<MeshRendererSortingLayer>();
            sorting.sortingOrder = 2;
            sorting.sortingTopOrder = 7;
            sorting.refresh = refresh;
        });
        _host.Step();
        sorting.atTop = true;
        _host.Step();
        Assert.Equal(order, sorting.renderer!.SortingOrder);
        // A direct call applies the current values even without refresh, and it also logs the
        // order it set.
        sorting.SetLayer();
        Assert.Equal(7, sorting.renderer.SortingOrder);
        Assert.Contains(_host.Log.Entries, e => e.Message.Contains("sorting order 7"));
    }

    [Fact]
    public void The_text_sorting_layer_applies_once_at_start_and_objects_without_a_renderer_are_left_alone()
    {
        MeshRenderer renderer = null!;
        _host.World.Build(() =>
        {
            var o = _host.World.CreateObject("Text");
            renderer = o.AddComponent<MeshRenderer>();
            var sorting = o.AddComponent<textSortingLayer>();
            sorting.sortingLayer = "Top";
            sorting.sortingOrder = 9;
            _host.World.CreateObject("Bare").AddComponent<textSortingLayer>();
            // Refresh makes this component work on later frames too, so the missing renderer has
            // to be tolerated beyond the start.
            _host.World.CreateObject("BareMesh").AddComponent<MeshRendererSortingLayer>().refresh = true;
        });
        _host.Step();
        // The order is changed behind the component's back; if it applied its values again, the
        // next step would bring back 9.
        renderer.SortingOrder = 1;
        _host.Step();
        Assert.Equal("Top", renderer.SortingLayerName);
        Assert.Equal(1, renderer.SortingOrder);
    }
}
