/*
 * Checks the text rasterizer's layout and pixels with the shipped fonts, mostly by comparing one
 * measurement with another, so that no glyph widths are written down. Layout tests go through the
 * Measure helper, which starts from a rich, centred, unwrapped request and changes the settings
 * under test; pixel tests call Rasterize and read the image. Ink positions are relative to the
 * anchor, with y growing downwards. In float assertions an integer third argument counts decimal
 * places, while a float one is a tolerance in Line's units.
 */
using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public class TextLayoutTests : IClassFixture<ShippedFonts>
{
    private const float Line = 40f;
    private readonly TextRasterizer _text;

    /// <summary>
    /// xUnit builds this class anew for each test case but shares the fixture, so a single log
    /// entry of whatever level fails every test here, with the entries as the message.
    /// </summary>
    public TextLayoutTests(ShippedFonts fonts)
    {
        _text = fonts.Rasterizer;
        Assert.True(fonts.Log.Entries.Count == 0, string.Join("\n", fonts.Log.Entries));
    }

    private TextMetrics Measure(string text, float spacing = 0f, float lineSpacing = 0f, float wrap = 0f, string font = "",
        HorizontalAlignment h = HorizontalAlignment.Center, VerticalAlignment v = VerticalAlignment.Middle, float box = 0f) =>
        _text.Measure(new TextRequest(text, true, font, Line, spacing, lineSpacing, h, v, wrap, box));

    [Fact]
    public void A_line_feed_starts_a_second_line_one_pitch_lower()
    {
        var one = Measure("Calm water");
        var two = Measure("Calm\nwater");
        var spaced = Measure("Calm\nwater", lineSpacing: 50f);
        Assert.Equal(1, one.LineCount);
        Assert.Equal(2, two.LineCount);
        Assert.Equal(Line, one.Height, 3);
        Assert.Equal(2 * Line, two.Height, 3);
        // Line spacing is a percentage of the line height added to the pitch: 50 makes it 60, and
        // only the second line pays it, giving 40 + 60 = 100.
        Assert.Equal(Line + 1.5f * Line, spaced.Height, 3);
        Assert.True(two.Width < one.Width);
    }

    [Theory]
    [InlineData("The calm water of the lake reflects the sky above it", "")]
    [InlineData("<font=\"Hiragino\">平静的水，平静的水。平静的水平静的水", "")]
    [InlineData("<font=\"Gothic\">고요한 물 고요한 물 고요한 물 고요한 물 고요한 물", "")]
    [InlineData("Supercalifragilisticexpialidocious", "")]
    public void Wrapping_keeps_every_line_inside_the_width(string text, string font)
    {
        var full = Measure(text, font: font);
        // No line may exceed a third of the full width, so at least three are needed. The long
        // single word can only pass by being broken inside.
        var wrap = full.Width / 3f;
        var wrapped = Measure(text, wrap: wrap, font: font);
        Assert.True(wrapped.LineCount >= 3, $"{wrapped.LineCount} lines");
        Assert.All(wrapped.LineWidths, w => Assert.InRange(w, 0.01f, wrap + 0.01f));
    }

    [Fact]
    public void Latin_text_wraps_at_spaces_and_not_inside_words()
    {
        var words = Measure("calm calm calm");
        var oneWord = Measure("calm");
        // Two words and a space fit in 2.5 word widths and three words do not. The first line must
        // then measure like "calm calm" alone, so the space at the break adds nothing.
        var wrapped = Measure("calm calm calm", wrap: oneWord.Width * 2.5f);
        Assert.Equal(2, wrapped.LineCount);
        Assert.Equal(Measure("calm calm").Width, wrapped.LineWidths[0], 2);
        Assert.Equal(oneWord.Width, wrapped.LineWidths[1], 2);
        Assert.True(words.Width > oneWord.Width * 2.5f);
    }

    [Fact]
    public void Trailing_spaces_take_no_width_but_no_break_spaces_do()
    {
        var ab = Measure("ab").Width;
        Assert.Equal(ab, Measure("ab   ").Width, 3);
        Assert.True(Measure("a\u00A0b").Width - ab > Line * 0.1f);
        Assert.True(Measure("<font=\"Hiragino\">水\u3000水").Width - Measure("<font=\"Hiragino\">水水").Width > Line * 0.5f);
        Assert.True(Measure("a\u3000b").Width - ab > Line * 0.5f, "U+3000 in Latin text falls back to a CJK font");
    }

    [Fact]
    public void A_tab_advances_four_spaces()
    {
        // Measured as a difference between letters, because a trailing space would count as zero.
        var space = Measure("a b").Width - Measure("ab").Width;
        Assert.Equal(4 * space, Measure("a\tb").Width - Measure("ab").Width, 2);
    }

    [Fact]
    public void Character_spacing_adds_its_share_of_an_em_between_characters()
    {
        var plain = Measure("water");
        var wide = Measure("water", spacing: 10f);
        var narrow = Measure("water", spacing: -5f);
        // Subtracting the plain width leaves only the spacing, so -5 must remove half of what 10
        // adds. Spacing after the last character too would make the final ratio 7/5 = 1.4 instead
        // of 1.5.
        var added = wide.Width - plain.Width;
        Assert.True(added > 0f);
        Assert.Equal(-added / 2f, narrow.Width - plain.Width, 2);
        // "water" has four gaps between characters, "watered" six.
        Assert.Equal(1.5f * added, Measure("watered", spacing: 10f).Width - Measure("watered").Width, 2);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left)]
    [InlineData(HorizontalAlignment.Center)]
    [InlineData(HorizontalAlignment.Right)]
    public void Horizontal_alignment_puts_the_anchor_on_that_edge(HorizontalAlignment alignment)
    {
        var m = Measure("Calm water", h: alignment);
        // The anchor is x = 0, so left-aligned text spans 0 to Width and its centre is Width / 2.
        // The tolerance of 2 units is needed because ink rarely fills the advance width exactly.
        var expectedCentre = alignment switch
        {
            HorizontalAlignment.Left => m.Width / 2f,
            HorizontalAlignment.Right => -m.Width / 2f,
            _ => 0f,
        };
        Assert.Equal(expectedCentre, (m.InkLeft + m.InkRight) / 2f, Line * 0.05f);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, -100f)]
    [InlineData(HorizontalAlignment.Right, 100f)]
    public void In_a_wrap_box_lines_align_to_the_box_edges(HorizontalAlignment alignment, float edge)
    {
        // The wrap box is centred on the anchor, so a width of 200 puts its edges at -100 and 100.
        var m = Measure("Calm water", h: alignment, wrap: 200f);
        var inkEdge = alignment == HorizontalAlignment.Left ? m.InkLeft : m.InkRight;
        Assert.Equal(edge, inkEdge, Line * 0.1f);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top, 0f)]
    [InlineData(VerticalAlignment.Middle, 0f)]
    [InlineData(VerticalAlignment.Bottom, 0f)]
    [InlineData(VerticalAlignment.Top, 300f)]
    [InlineData(VerticalAlignment.Bottom, 300f)]
    public void Vertical_alignment_moves_the_block_against_the_anchor(VerticalAlignment alignment, float box)
    {
        var m = Measure("Calm\nwater", v: alignment, box: box);
        var middle = Measure("Calm\nwater");
        // Two lines are 80 high: Top shifts by 40 without a box and by -150 + 40 = -110 in a box
        // of 300, and Bottom mirrors both.
        var shift = alignment switch
        {
            VerticalAlignment.Top => (box > 0f ? -box / 2f : 0f) + m.Height / 2f,
            VerticalAlignment.Bottom => (box > 0f ? box / 2f : 0f) - m.Height / 2f,
            _ => 0f,
        };
        Assert.Equal(middle.InkTop + shift, m.InkTop, 2);
    }

    [Theory]
    [InlineData("<font=\"Hiragino\">平静的水")]
    [InlineData("<font=\"Gothic\">고요한 물")]
    [InlineData("ogygy")]
    public void Geometry_midline_centres_the_drawn_glyphs_on_the_anchor(string text)
    {
        var m = Measure(text, v: VerticalAlignment.GeometryMidline, box: 200f);
        Assert.Equal(0f, (m.InkTop + m.InkBottom) / 2f, 2);
        // Without this, a result with no ink could pass the centring check as 0 = 0.
        Assert.True(m.InkHeight > Line * 0.4f);
    }

    [Fact]
    public void Empty_and_blank_texts_draw_nothing()
    {
        Assert.True(_text.Rasterize(new TextRequest("", true, "", Line)).IsEmpty);
        Assert.Equal(0, Measure("").LineCount);
        // The line feed still makes two lines in the metrics, although neither has ink to draw.
        var blank = _text.Rasterize(new TextRequest("  \n ", true, "", Line));
        Assert.True(blank.IsEmpty);
        Assert.Equal(2, blank.Metrics.LineCount);
    }

    [Fact]
    public void A_plain_label_shows_font_tags_as_text()
    {
        var plain = _text.Measure(new TextRequest("<font=\"Gothic\">a", false, "", Line));
        var rich = _text.Measure(new TextRequest("<font=\"Gothic\">a", true, "", Line));
        Assert.True(plain.Width > rich.Width * 5f);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(40f, float.NaN)]
    [InlineData(40f, float.PositiveInfinity)]
    public void Damaged_sizes_never_give_a_broken_image(float line, float other)
    {
        var image = _text.Rasterize(new TextRequest("Calm water", true, "", line, other, other, WrapWidth: other, BoxHeight: other));
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        Assert.True(float.IsFinite(image.AnchorX) && float.IsFinite(image.AnchorY));
        // NaN > 0 is false, so a NaN line height must give an empty image just like zero or a
        // negative one. With a height of 40 the text must still be drawn, however damaged the
        // spacings, wrap width and box height are.
        Assert.Equal(line > 0f, !image.IsEmpty);
    }

    [Fact]
    public void Pixels_are_white_with_coverage_in_alpha()
    {
        var image = _text.Rasterize(new TextRequest("Calm water", true, "", Line));
        var straight = image.CopyStraightAlpha();
        var partial = 0;
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            var alpha = image.Pixels[i + 3];
            // White premultiplied by its coverage equals alpha in each channel; the straight copy
            // keeps 255 even where alpha is 0.
            Assert.Equal([alpha, alpha, alpha], image.Pixels[i..(i + 3)]);
            Assert.Equal([255, 255, 255, alpha], straight[i..(i + 4)]);
            if (alpha is > 0 and < 255) partial++;
        }
        Assert.True(partial > 20, "edges are anti-aliased");
    }

    [Fact]
    public void The_anchor_lies_where_the_alignment_puts_it_in_the_image()
    {
        var centred = _text.Rasterize(new TextRequest("Calm water", true, "", Line));
        var topLeft = _text.Rasterize(new TextRequest("Calm water", true, "", Line,
            Alignment: HorizontalAlignment.Left, VerticalAlignment: VerticalAlignment.Top));
        Assert.Equal(centred.Width / 2f, centred.AnchorX, 1.5f);
        Assert.Equal(centred.Height / 2f, centred.AnchorY, Line * 0.2f);
        Assert.InRange(topLeft.AnchorX, 0f, 3f);
        // Zero or negative, because the anchor sits at the top of the line, up to 16 px above the
        // image's first row.
        Assert.InRange(topLeft.AnchorY, -Line * 0.4f, 0f);
    }
}
