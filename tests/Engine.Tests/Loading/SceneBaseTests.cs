/*
 * Loads fixture scenes by name and inspects the built objects, in two groups. The first covers
 * scenes standing on a base: object order, overrides, derived values, positions written as
 * references, and the checks and dump that SceneFileLibrary and SceneDump give without a host. The
 * second covers numbered copies and lists filled from all children.
 */
using System.Numerics;
using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

public class SceneBaseTests
{
    private static FixtureValues ValuesAt(HeadlessHost host, string path) => host.Find(path).GetComponent<FixtureValues>()!;

    [Fact]
    public void A_scene_on_a_base_gets_its_own_objects_then_the_bases_with_the_overrides_applied()
    {
        var host = FixtureContent.Load("Framed");
        // The scene's own roots come first, then the base's, so root order depends on which file
        // an object was written in.
        Assert.Equal(["Body", "Badge", "Header", "Footer"], host.World.Roots.Select(o => o.Name));
        Assert.Equal("Framed header", ValuesAt(host, "Header").title);
        Assert.Equal("Framed footer", ValuesAt(host, "Footer").title);
        Assert.Same(host.Find("Footer"), ValuesAt(host, "Header").partner);
        Assert.Same(host.Find("Header/Slot"), ValuesAt(host, "Footer").partner);
        // Added reaches the base's Footer from inside Header/Slot, so its reference is not
        // confined to the place where it was added.
        Assert.Same(host.Find("Footer"), ValuesAt(host, "Header/Slot/Added").partner);
    }

    [Fact]
    public void A_derived_value_is_computed_from_every_written_value_of_the_build()
    {
        // Body and the added child are the scene's, Footer the base's: all three are counted.
        Assert.Equal(3, ValuesAt(FixtureContent.Load("Framed"), "Header").count);
    }

    [Fact]
    public void A_value_an_override_writes_stands_over_the_value_its_base_derives_for_that_member() =>
        Assert.Equal(7, ValuesAt(FixtureContent.Load("FramedCounted"), "Header").count);

    [Fact]
    public void A_vector_written_as_a_reference_is_that_objects_world_position()
    {
        var body = ValuesAt(FixtureContent.Load("Framed"), "Body");
        // Pivot sits at (1, 0, 4) under a parent at (2, 3), turned 90 degrees and scaled 2 (depths add up unscaled).
        Assert.Equal(new Vector2(2, 5), Round(body.offset));
        // Scaling takes (1, 0) to (2, 0), the turn takes that to (0, 2), and adding the parent's
        // (2, 3) gives (2, 5). Only x and y are rounded; the depth of 4 must match exactly.
        Assert.Equal(new Vector3(2, 5, 4), new Vector3(Round(new Vector2(body.point.X, body.point.Y)), body.point.Z));
    }

    [Fact]
    public void A_position_written_as_a_reference_places_the_object_where_that_one_is()
    {
        var host = FixtureContent.Load("Framed");
        var pin = host.Find("Badge/Pin").Transform;
        Assert.Equal(new Vector2(2, 5), Round(new Vector2(pin.Position.X, pin.Position.Y)));
        // World and local position differ by (1, 1), so the referenced world position was
        // converted into the space of Badge and not simply stored as the local one.
        Assert.Equal(new Vector2(1, 4), Round(new Vector2(pin.LocalPosition.X, pin.LocalPosition.Y)));
        Assert.Equal(0f, pin.LocalPosition.Z);
    }

    [Fact]
    public void A_base_is_checked_on_its_own_with_its_texts_as_written()
    {
        var library = FixtureContent.Library();
        // The base must pass alone as well as through the scene that stands on it.
        Assert.Empty(library.CheckTemplate("templates/Frame"));
        Assert.Empty(library.CheckScene("Framed"));
    }

    [Fact]
    public void The_explain_dump_shows_derived_values_and_written_start_orders()
    {
        var library = FixtureContent.Library();
        var lines = SceneDump.Lines(library, new AssetLibrary(FixtureContent.Root, new RecordingLog()), "Framed");
        // A derived value is printed in the same form as a written one, already computed.
        Assert.Contains("Header :FixtureValues.count = 3", lines);
        Assert.Contains("Header :FixtureValues.title = \"Framed header\"", lines);
        Assert.Contains("Body :FixtureRecorder  startOrder -1", lines);
        Assert.Contains("Footer  position [0, -2, 0]", lines);
        // Footer's count must have no line at all, not even one with the initial value of the
        // field.
        Assert.DoesNotContain(lines, l => l.StartsWith("Footer :FixtureValues.count", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turning works in floats and leaves tiny errors, so positions are compared to four decimals.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}

/// <summary>
/// Both tests use the Copies scene: one checks the names and places of generated siblings, the
/// other what a list of all children ends up holding.
/// </summary>
public class ObjectCopiesTests
{
    [Fact]
    public void Copies_are_numbered_and_placed_along_lines_curves_and_listed_points()
    {
        var host = FixtureContent.Load("Copies");
        var path = host.Find("Path");
        // Numbers start at 1 for each set of copies, and the sets stay in sequence among the
        // ordinary children.
        Assert.Equal(["First", "Dot1", "Dot2", "Dot3", "Bend1", "Bend2", "Bend3", "Stop1", "Stop2"], path.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(1, 2, 3), host.Find("Path/Dot2").Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 2.25f, 0), host.Find("Path/Bend2").Transform.LocalPosition);
        Assert.Equal(new Vector3(6, 6, 0), host.Find("Path/Stop2").Transform.LocalPosition);
        // A reference inside a copied object leads to that copy's own Label, not to the one in
        // Stop1.
        Assert.Same(host.Find("Path/Stop2/Label"), host.Find("Path/Stop2").GetComponent<FixtureValues>()!.partner);
    }

    [Fact]
    public void All_children_fill_a_list_of_objects_or_of_their_components()
    {
        var host = FixtureContent.Load("Copies");
        var values = host.Find("Path").GetComponent<FixtureValues>()!;
        Assert.Equal(host.Find("Path").Children, values.progressObjects);
        // Only three of Path's nine children are listed, in child order. The others are passed
        // over and leave no null entry, which would throw here.
        Assert.Equal(["First", "Stop1", "Stop2"], values.peers.Select(p => p.SceneObject.Name));
        var row = host.Find("Row");
        Assert.Equal(["Head", "Tail"], row.GetComponent<FixtureValues>()!.progressObjects.Select(o => o.Name));
    }
}
