/*
 * Checks how AlphaControl turns its inputs into the colour, alpha and sorting order of the
 * component drawn beside it. Control builds an object of the wanted render type and configures it,
 * a host step lets the control apply its values, and Shown reads the colour back. Many tests then
 * write a field and step again, because the point is when a change takes effect: some inputs are
 * noticed in the next frame, others wait for another change or for a direct call to SetLayer or
 * SetAlpha.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class AlphaControlTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees objects from
    /// another.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Each type starts from the colour (0.2, 0.4, 0.6, 1), which the assertions repeat. The
    /// configure action runs inside the build, so its values are in place before the first step; a
    /// test that wants a later change writes the field after stepping.
    /// </summary>
    private AlphaControl Control(RenderType type, Action<AlphaControl>? configure = null)
    {
        AlphaControl control = null!;
        _host.World.Build(() =>
        {
            var o = _host.World.CreateObject("Drawn");
            switch (type)
            {
                case RenderType.Sprite: o.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.4f, 0.6f, 1f); break;
                case RenderType.Mesh: o.AddComponent<MeshRenderer>().Material.Color = new Color(0.2f, 0.4f, 0.6f, 1f); break;
                case RenderType.TextLabel:
                    o.AddComponent<MeshRenderer>();
                    o.AddComponent<TextLabel>().Color = new Color(0.2f, 0.4f, 0.6f, 1f);
                    break;
                case RenderType.RichText: o.AddComponent<RichTextLabel>().Color = new Color(0.2f, 0.4f, 0.6f, 1f); break;
                case RenderType.SVG: o.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.4f, 0.6f, 1f); break;
            }
            control = o.AddComponent<AlphaControl>();
            control.renderType = type;
            configure?.Invoke(control);
        });
        return control;
    }

    /// <summary>
    /// Reads the component's own colour. With useMaterial set, the composed colour sits in the
    /// sprite's material instead, so that test does not use this helper.
    /// </summary>
    private static Color Shown(AlphaControl c) => c.renderType switch
    {
        RenderType.Sprite or RenderType.SVG => c.GetComponent<SpriteRenderer>()!.Color,
        RenderType.Mesh => c.GetComponent<MeshRenderer>()!.Material.Color,
        RenderType.TextLabel => c.GetComponent<TextLabel>()!.Color,
        _ => c.GetComponent<RichTextLabel>()!.Color,
    };

    /// <summary>
    /// Sprites and meshes show render × relative × max × (1 − dim): the third row gives 0.8 × 0.5 ×
    /// 1 × 0.5 = 0.2. Both label types use only the first two factors, so 0.5 × 0.4 stays 0.2
    /// despite a ceiling of 0.1 and a dimming of 0.9.
    /// </summary>
    [Theory]
    [InlineData(RenderType.Sprite, 0.5f, 0.5f, 1f, 0f, 0.25f)]
    [InlineData(RenderType.Sprite, 1f, 1f, 0.5f, 0.5f, 0.25f)]
    [InlineData(RenderType.Mesh, 0.8f, 0.5f, 1f, 0.5f, 0.2f)]
    [InlineData(RenderType.TextLabel, 1f, 1f, 0.5f, 0.5f, 1f)]
    [InlineData(RenderType.TextLabel, 0.5f, 0.4f, 0.1f, 0.9f, 0.2f)]
    [InlineData(RenderType.RichText, 0.5f, 0.5f, 0.2f, 0.9f, 0.25f)]
    public void The_composed_alpha_multiplies_the_inputs_and_only_drawings_take_the_ceiling_and_dimming(RenderType type, float render, float relative, float max, float dim, float expected)
    {
        var control = Control(type, c =>
        {
            c.renderAlpha = render;
            c.relativeAlpha = relative;
            c.maxAlpha = max;
            c.dimSize = dim;
        });
        _host.Step();
        Assert.Equal(expected, Shown(control).A, 5);
        // The expected colour borrows the shown alpha, so this line tests only that red, green and
        // blue are unchanged.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, Shown(control).A), Shown(control));
    }

    /// <summary>
    /// The fields themselves are corrected, not just the result. All three get the same value, so
    /// 0.3 shows as 0.3 × 0.3 × 0.3 = 0.027.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Inputs_are_clamped_into_0_to_1_and_stay_clamped(float written, float kept)
    {
        var control = Control(RenderType.Mesh);
        _host.Step();
        control.renderAlpha = written;
        control.relativeAlpha = written;
        control.maxAlpha = written;
        _host.Step(2);
        Assert.Equal(kept, control.renderAlpha);
        Assert.Equal(kept, control.relativeAlpha);
        Assert.Equal(kept, control.maxAlpha);
        Assert.Equal(kept * kept * kept, Shown(control).A, 5);
    }

    /// <summary>
    /// Writing maxAlpha does not trigger a new composition, so three frames later the alpha is
    /// still 1. Once renderAlpha changes, the waiting ceiling is used too: 0.8 × 0.5 = 0.4.
    /// </summary>
    [Fact]
    public void A_change_of_the_ceiling_alone_waits_for_the_next_change_of_a_compared_input()
    {
        var control = Control(RenderType.Sprite);
        _host.Step();
        control.maxAlpha = 0.5f;
        _host.Step(3);
        Assert.Equal(1f, Shown(control).A);
        control.renderAlpha = 0.8f;
        _host.Step();
        Assert.Equal(0.4f, Shown(control).A, 5);
    }

    [Fact]
    public void A_new_base_colour_is_applied_with_the_composed_alpha()
    {
        var control = Control(RenderType.Sprite, c => c.renderAlpha = 0.5f);
        _host.Step();
        control.renderColor = Green;
        _host.Step();
        Assert.Equal(Green with { A = 0.5f }, Shown(control));
    }

    /// <summary>
    /// When both flags are set, atTop wins and the order is 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 3)]
    [InlineData(true, true, 3)]
    public void The_sorting_order_is_top_over_mid_over_normal(bool atMid, bool atTop, int order)
    {
        var control = Control(RenderType.Sprite, c =>
        {
            c.sortingLayer = "Top";
            c.sortingOrder = 1;
            c.sortingMidOrder = 2;
            c.sortingTopOrder = 3;
            c.atMid = atMid;
            c.atTop = atTop;
        });
        _host.Step();
        var renderer = control.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Top", renderer.SortingLayerName);
        Assert.Equal(order, renderer.SortingOrder);
    }

    /// <summary>
    /// Without refreshSortingLayer, a change of relativeAlpha leaves the order at 1 and only
    /// SetLayer raises it to 3. With it, that alpha change already brings 3. Writing atTop has no
    /// effect by itself in either case.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 3)]
    [InlineData(true, 1, 3, 3)]
    public void Writing_atTop_alone_waits_for_an_input_change_with_refresh_or_for_SetLayer(bool refresh, int afterWrite, int afterInput, int afterSetLayer)
    {
        var control = Control(RenderType.Mesh, c =>
        {
            c.sortingLayer = "Middle";
            c.sortingOrder = 1;
            c.sortingTopOrder = 3;
            c.refreshSortingLayer = refresh;
        });
        var renderer = control.GetComponent<MeshRenderer>()!;
        _host.Step();
        control.atTop = true;
        _host.Step(2);
        Assert.Equal(afterWrite, renderer.SortingOrder);
        control.relativeAlpha = 0.5f;
        _host.Step();
        Assert.Equal(afterInput, renderer.SortingOrder);
        control.SetLayer();
        Assert.Equal(afterSetLayer, renderer.SortingOrder);
    }

    /// <summary>
    /// The order 5 and the refresh flag are set on purpose: with no layer named, neither they nor a
    /// direct SetLayer may reach the renderer.
    /// </summary>
    [Fact]
    public void Without_a_sorting_layer_the_control_never_touches_sorting()
    {
        var control = Control(RenderType.Sprite, c => { c.sortingOrder = 5; c.refreshSortingLayer = true; });
        _host.Step();
        control.renderAlpha = 0.5f;
        _host.Step();
        control.SetLayer();
        var renderer = control.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Default", renderer.SortingLayerName);
        Assert.Equal(0, renderer.SortingOrder);
    }

    /// <summary>
    /// For 0.75 the segment runs from 0.5 to 1 and the value lies halfway, so green is 0.5 and dim
    /// is midway between 0.2 and 0.4, at 0.3. Values outside the table take the nearest end row: -1
    /// gives pure red, 2 gives the last row with dim 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0f, 0.5f, 0.3f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.1f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(2f, 0f, 0f, 0.4f)]
    public void Blending_follows_the_table_segment_that_ends_at_the_first_point_at_or_above_the_value(float value, float red, float green, float dim)
    {
        var control = Control(RenderType.Sprite, c =>
        {
            c.blending = true;
            c.blendValue = value;
            // Each row holds a colour, its point on the scale and its dimming; the points rise
            // from row to row.
            c.blendColors = [new(Red, 0f, 0f), new(Green, 0.5f, 0.2f), new(Blue, 1f, 0.4f)];
        });
        _host.Step();
        var shown = Shown(control);
        Assert.Equal(red, shown.R, 5);
        Assert.Equal(green, shown.G, 5);
        // Blending writes its result into dimSize, and the alpha then follows as 1 − dim.
        Assert.Equal(dim, control.dimSize, 5);
        Assert.Equal(1f - dim, shown.A, 5);
    }

    /// <summary>
    /// A single row applies even though 0.2 lies below its point 0.5, and its dimming of 0.25
    /// leaves an alpha of 0.75.
    /// </summary>
    [Fact]
    public void Blending_with_one_row_takes_that_row_and_without_a_table_keeps_the_colour()
    {
        var single = Control(RenderType.Sprite, c =>
        {
            c.blending = true;
            c.blendValue = 0.2f;
            c.blendColors = [new(Green, 0.5f, 0.25f)];
        });
        var none = Control(RenderType.Sprite, c => c.blending = true);
        _host.Step();
        Assert.Equal(Green with { A = 0.75f }, Shown(single));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), Shown(none));
    }

    /// <summary>
    /// The alpha of 0.5 is expected in the material only, while the sprite's own colour is plain
    /// white.
    /// </summary>
    [Fact]
    public void With_the_material_option_a_sprite_turns_white_and_its_material_carries_colour_and_alpha()
    {
        var control = Control(RenderType.Sprite, c => { c.useMaterial = true; c.renderAlpha = 0.5f; });
        _host.Step();
        var sprite = control.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.Material.Color);
    }

    [Fact]
    public void An_SVG_control_changes_nothing_on_screen()
    {
        var control = Control(RenderType.SVG, c => { c.renderAlpha = 0.1f; c.sortingLayer = "Top"; c.sortingOrder = 4; });
        _host.Step();
        control.relativeAlpha = 0.2f;
        _host.Step();
        control.SetLayer();
        var sprite = control.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), sprite.Color);
        Assert.Equal("Default", sprite.SortingLayerName);
    }

    /// <summary>
    /// The first step still applies the starting values. After that a written renderAlpha waits
    /// until SetAlpha is called, which acts at once without a further step.
    /// </summary>
    [Fact]
    public void A_control_told_to_skip_its_updates_applies_only_at_start()
    {
        var control = Control(RenderType.Mesh, c => c.skipUpdate = true);
        _host.Step();
        control.renderAlpha = 0.5f;
        _host.Step();
        Assert.Equal(1f, Shown(control).A);
        control.SetAlpha();
        Assert.Equal(0.5f, Shown(control).A);
    }
}
