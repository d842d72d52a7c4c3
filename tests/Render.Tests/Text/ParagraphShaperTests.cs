/*
 * Shapes one short text through three font runs and checks that clusters stay one to one with its
 * characters, in order.
 */
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public class ParagraphShaperTests : IClassFixture<ShippedFonts>
{
    private readonly ShippedFonts _fonts;

    public ParagraphShaperTests(ShippedFonts fonts) => _fonts = fonts;

    [Fact]
    public void Clusters_follow_the_characters_across_runs_tabs_and_returns()
    {
        const string text = "ab水\tc d\r";
        var latin = _fonts.Library.Face("")!;
        var cjk = _fonts.Library.Face("Hiragino")!;
        var clusters = new List<ShapedCluster>();
        var glyphs = new List<ShapedGlyph>();
        var missing = new List<int>();
        // The runs give start and length, and together cover all 8 characters.
        ParagraphShaper.Shape(text, [new(0, 2, latin), new(2, 1, cjk), new(3, 5, latin)], 30f, clusters, glyphs, missing);

        Assert.Equal(text.Select(c => (int)c), clusters.Select(c => c.Codepoint));
        Assert.Empty(missing);
        Assert.Equal(cjk, glyphs[clusters[2].FirstGlyph].Face);
        Assert.Equal(0, clusters[3].GlyphCount);
        // Cluster 5 is the space, so the tab at 3 is four spaces wide though it has no glyph; the
        // return at 7 takes no width.
        Assert.Equal(4 * clusters[5].Advance, clusters[3].Advance, 3);
        Assert.Equal(0f, clusters[7].Advance);
        Assert.Equal(30f, clusters[2].Advance, 1);
    }
}
