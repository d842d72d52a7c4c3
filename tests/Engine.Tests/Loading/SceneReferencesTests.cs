/*
 * Uses one fixture scene to check what a reference turns into once the scene is built. The
 * declared type of the member decides whether it receives the object, its transform or one of its
 * components. Identity is checked with Same, since an equal copy would not do.
 */
using Engine;

namespace Engine.Tests.Loading;

public class SceneReferencesTests
{
    [Fact]
    public void References_give_objects_components_and_transforms_by_the_member_type()
    {
        var host = FixtureContent.Load("References");
        var v = host.Find("Main Camera").GetComponent<FixtureValues>()!;
        var piece = host.Find("Board/Piece");
        Assert.Same(piece, v.partner);
        Assert.Same(host.World.MainCamera, v.mainCamera);
        Assert.Same(host.Find("Board").Transform, v.anchor);
        // The member is declared as Renderer, so a component of a derived type satisfies it.
        Assert.Same(piece.GetComponent<SpriteRenderer>(), v.shape);
        Assert.Same(piece.GetComponent<FixtureValues>(), v.twin);
    }

    [Fact]
    public void A_member_typed_by_an_interface_holds_the_first_component_that_implements_it()
    {
        var host = FixtureContent.Load("References");
        var v = host.Find("Main Camera").GetComponent<FixtureValues>()!;
        var piece = host.Find("Board/Piece").GetComponent<FixtureValues>()!;
        Assert.Same(piece, v.titled);
        // The array keeps the listed order, and a component may hold itself.
        Assert.Equal([piece, v], v.titledPeers);
        Assert.Equal("piece", v.titled!.Title);
    }

    [Fact]
    public void Lists_and_nested_values_hold_references_too_including_into_template_instances()
    {
        var host = FixtureContent.Load("References");
        var v = host.Find("Main Camera").GetComponent<FixtureValues>()!;
        // The last entry lies inside a template instance, so its path must resolve after the
        // template has been expanded.
        Assert.Equal([host.Find("Board"), host.Find("Board/Piece"), host.Find("Panel/Button/Label")], v.progressObjects);
        Assert.Same(host.Find("Board/Piece"), Assert.Single(v.steps).target);
    }

    [Fact]
    public void A_reference_may_name_an_object_written_earlier_in_the_file()
    {
        var host = FixtureContent.Load("References");
        // The camera's partner is Piece and Piece's is the camera. Such a pair can only be
        // connected once both objects exist.
        Assert.Same(host.Find("Main Camera"), host.Find("Board/Piece").GetComponent<FixtureValues>()!.partner);
    }
}
