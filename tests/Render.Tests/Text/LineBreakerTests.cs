/*
 * Checks where LineBreaker splits a paragraph and how it measures one, using clusters made by
 * hand, so no font is involved.
 */
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public class LineBreakerTests
{
    // Every character is one cluster ten pixels wide, so widths are easy to read off the text.
    [Theory]
    [InlineData("ab cd ef", 0f, "ab cd ef")]
    [InlineData("ab cd ef", 25f, "ab |cd |ef")]
    [InlineData("ab cd ef", 50f, "ab cd |ef")]
    [InlineData("ab   cd", 20f, "ab   |cd")]
    [InlineData("abcdef", 25f, "ab|cd|ef")]
    [InlineData("ab\u00A0cd ef", 55f, "ab\u00A0cd |ef")]
    [InlineData("平静的水面", 30f, "平静的|水面")]
    [InlineData("平静的水。水", 40f, "平静的|水。水")]
    [InlineData("水水「平」", 30f, "水水|「平」")]
    [InlineData("水「平静」", 40f, "水「平|静」")]
    [InlineData("고요한 물 고요한", 75f, "고요한 물 |고요한")]
    [InlineData("고요한 물", 20f, "고요|한 |물")]
    [InlineData("水 water", 50f, "水 |water")]
    [InlineData("a\tb", 25f, "a\t|b")]
    [InlineData("", 10f, "")]
    public void Lines_break_at_allowed_places_inside_the_width(string text, float width, string expected)
    {
        var clusters = text.Select(c => new ShapedCluster(c, 10f, 0, 0)).ToList();
        // A width of 0 sets no limit. Spaces at a line's end do not count: 'ab' with three spaces
        // fits in 20. At 40, 平静的水 would fit, but 。 may not start a line, so 水 moves down with it.
        var lines = LineBreaker.Break(clusters, 0f, width);
        Assert.Equal(expected, string.Join("|", lines.Select(l => text[l.Start..l.End])));
    }

    [Theory]
    [InlineData("ab  ", 0f, 20f)]
    [InlineData("ab", 5f, 25f)]
    [InlineData("\u3000ab\u3000", 0f, 30f)]
    public void Width_counts_spacing_between_characters_and_not_trailing_spaces(string text, float spacing, float expected)
    {
        var clusters = text.Select(c => new ShapedCluster(c, 10f, 0, 0)).ToList();
        // Spacing goes between characters: 10 + 5 + 10 is 25. The ideographic space counts at the
        // start but not at the end, giving 30.
        Assert.Equal(expected, LineBreaker.Width(clusters, 0, clusters.Count, spacing), 3);
    }
}
