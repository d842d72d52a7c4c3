/*
 * Loads the Values fixture scene and compares what its Holder object received with literal
 * expectations, from plain scalars through lists and nested classes to assets and renderer
 * settings. Most checks go through Values, which fetches the FixtureValues component. The last
 * test repeats some of them under another culture, since number parsing must not depend on the
 * machine's settings.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Engine.Tests.Loading;

public class SceneValuesTests
{
    private static FixtureValues Values(HeadlessHost host) => host.Find("Holder").GetComponent<FixtureValues>()!;

    [Fact]
    public void Scalars_enums_vectors_and_colours_are_read()
    {
        var v = Values(FixtureContent.Load("Values"));
        Assert.Equal(0.25f, v.animationProgress);
        Assert.Equal(-1.5e-3, v.exact);
        Assert.Equal(-42, v.count);
        // Nine thousand million is beyond the int range, so a reader going through int would fail
        // here.
        Assert.Equal(9000000000L, v.big);
        Assert.True(v.isActive);
        Assert.Equal("A title: with a colon", v.title);
        Assert.Equal(FixtureMood.Busy, v.mood);
        Assert.Equal(new Vector2(1.5f, -2f), v.offset);
        Assert.Equal(new Vector3(1, 2, 0), v.point);
        Assert.Equal(new Vector4(1, 2, 3, 4), v.corners);
        // Channels are bytes divided by 255 and compared exactly: 128 gives about 0.502, not 0.5.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 64 / 255f), v.tint);
        // The member starts at 3, so null here must have come from the scene.
        Assert.Null(v.optional);
        Assert.Equal(2.5f, v.Speed);
    }

    [Fact]
    public void Lists_arrays_and_nested_classes_are_made_afresh()
    {
        var v = Values(FixtureContent.Load("Values"));
        Assert.Equal([0.5f, 1f, 2.25f], v.weights);
        Assert.Equal([("first", 0.5f), ("second", 1f)], v.steps.Select(s => (s.label, s.duration)));
        Assert.Equal(("only", 3f), (v.single.label, v.single.duration));
    }

    [Fact]
    public void A_read_only_list_is_filled_with_nested_objects_holding_assets()
    {
        var v = Values(FixtureContent.Load("Values"));
        // The "run" state has no sound and a speed of 1, the same as the defaults of FixtureState,
        // whereas "idle" has its speed set to 0.
        Assert.Equal([("idle", "sounds/click.wav", 0f), ("run", null, 1f)], v.States.Select(s => (s.Name, s.Sound?.Path, s.Speed)));
    }

    [Fact]
    public void Assets_are_loaded_by_their_path_from_the_asset_root()
    {
        var host = FixtureContent.Load("Values");
        var v = Values(host);
        Assert.Equal(("art/wide.svg", 3f, 1f), (v.picture!.Path, v.picture.WorldWidth, v.picture.WorldHeight));
        // The 3 is the number of decimals compared, as a length worked out from samples need not
        // be exactly 0.1.
        Assert.Equal(0.1f, v.sound!.LengthSeconds, 3);
        var source = host.Find("Holder").GetComponent<AudioSource>()!;
        // Two components naming the same sound share one asset object.
        Assert.Same(v.sound, source.Clip);
        Assert.Equal((0.5f, true), (source.Volume, source.Loop));
    }

    [Fact]
    public void Renderer_values_include_the_sorting_layer_alias_and_the_material_filled_in_place()
    {
        var sprite = FixtureContent.Load("Values").Find("Holder").GetComponent<SpriteRenderer>()!;
        Assert.Equal("art/square.svg", sprite.Sprite!.Path);
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), sprite.Color);
        Assert.Equal(("Top", 3), (sprite.SortingLayerName, sprite.SortingOrder));
        Assert.Equal((SpriteDrawMode.Sliced, new Vector2(2, 1)), (sprite.DrawMode, sprite.Size));
        Assert.Equal((new Color(0, 1, 0, 1), "glow"), (sprite.Material.Color, sprite.Material.Shader));
    }

    [Fact]
    public void Lists_of_vectors_are_read()
    {
        var polygon = FixtureContent.Load("Values").Find("Holder").GetComponent<PolygonCollider2D>()!;
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.UnitY], polygon.Points);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CommaDecimalCulture();
        try
        {
            // Proves that the comma culture is really in force; without this the checks below
            // could pass while testing nothing.
            Assert.Equal("0,25", 0.25f.ToString(CultureInfo.CurrentCulture));
            var v = Values(FixtureContent.Load("Values"));
            Assert.Equal((0.25f, -1.5e-3, 2.5f), (v.animationProgress, v.exact, v.Speed));
            Assert.Equal([0.5f, 1f, 2.25f], v.weights);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>German number formatting; the build runs with invariant globalization, so it is made by hand when needed.</summary>
    private static CultureInfo CommaDecimalCulture()
    {
        // Under invariant globalization the lookup may throw, or may give a culture that still
        // writes a point. The separator check covers the second case, and both fall through to the
        // culture made by hand.
        try
        {
            var german = CultureInfo.GetCultureInfo("de-DE");
            if (german.NumberFormat.NumberDecimalSeparator == ",") return german;
        }
        catch (CultureNotFoundException) { }
        // InvariantCulture itself is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        // The group separator is a comma in the invariant culture, so it has to move once the
        // comma marks decimals.
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }
}
