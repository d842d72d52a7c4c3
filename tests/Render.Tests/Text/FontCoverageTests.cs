/*
 * Checks the fonts in the assets folder against the text the program ships. The tests take two
 * routes: coverage lookups over localization and scene files, and real rasterizing of sample
 * lines. They share one ShippedFonts, hence one library, one rasterizer and one log. A fixture
 * folder with known gaps shows that TextCoverage.FindMissing reports them.
 */
using System.Text;
using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public class FontCoverageTests : IClassFixture<ShippedFonts>
{
    private readonly ShippedFonts _fonts;

    public FontCoverageTests(ShippedFonts fonts) => _fonts = fonts;

    [Fact]
    public void The_shipped_fonts_load_without_problems()
    {
        // Entries of any level fail this, and the log is shared, so a warning from another test's
        // rasterizing would appear here too if that test ran first.
        Assert.Empty(_fonts.Log.Entries);
        Assert.Equal(["", "Hiragino", "Gothic"], _fonts.Library.Names);
    }

    [Fact]
    public void Every_character_of_every_text_resource_is_in_the_font_of_its_language()
    {
        var missing = TextCoverage.FindMissing(TextTestPaths.Assets, _fonts.Library);
        Assert.True(missing.Count == 0,
            "Characters missing from the shipped fonts (run /usr/bin/python3 tools/make-font-subsets.py):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_coverage_check_names_each_missing_character_and_where_it_is()
    {
        var fixture = Path.Combine(TextTestPaths.TextTests, "Fixtures", "MissingGlyphs");
        Assert.Equal(
        [
            "Localization/EN/EN.txt:1: U+6C34 '水' is not in font ''",
            "Localization/KO/KO.txt:2: U+9F98 '龘' is not in font 'Gothic'",
        ], TextCoverage.FindMissing(fixture, _fonts.Library));
    }

    [Fact]
    public void Every_character_of_the_scene_files_is_in_some_shipped_font()
    {
        var assets = TextTestPaths.Assets;
        // One covering font is enough here, unlike the localization check, which ties text to one
        // font. Characters below 0x20, such as line ends, are skipped, and invalid UTF-8 throws.
        // Distinct leaves one entry per file and character.
        var missing = Directory.EnumerateFiles(assets, "*.yaml", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadAllText(file, new UTF8Encoding(false, true)).EnumerateRunes()
                .Where(r => r.Value >= 0x20 && !_fonts.Library.Names.Any(font => _fonts.Library.Covers(font, r.Value)))
                .Select(r => $"{Path.GetRelativePath(assets, file)}: U+{r.Value:X4} '{r}'"))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "Characters no shipped font has:\n" + string.Join("\n", missing));
    }

    public static TheoryData<string, string> Samples()
    {
        var data = new TheoryData<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(TextTestPaths.TextTests, "LanguageSamples.txt")))
        {
            // A line is a language code, a tab and the sample; without the tab, parts[1] throws.
            var parts = line.Split('\t');
            data.Add(parts[0], parts[1]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_line_of_each_language_draws_with_its_own_font_and_no_missing_glyphs(string language, string sample)
    {
        var font = TextCoverage.FontForLanguage(language);
        var tagged = font.Length == 0 ? sample : $"<font=\"{font}\">{sample}";
        var image = _fonts.Rasterizer.Rasterize(new TextRequest(tagged, true, "", 40f, VerticalAlignment: VerticalAlignment.GeometryMidline));

        Assert.False(image.IsEmpty);
        Assert.Equal(0, image.Metrics.MissingGlyphs);
        Assert.All(sample.EnumerateRunes(), r => Assert.True(_fonts.Library.Covers(font, r.Value), $"U+{r.Value:X4} not in '{font}'"));
        // Pixels hold four bytes each with alpha last, hence i * 4 + 3. More than a twentieth must
        // be over half opaque: above 1000 in a 400x50 image.
        var covered = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Pixels[i * 4 + 3] > 128);
        Assert.True(covered > image.Width * image.Height / 20, $"only {covered} opaque pixels in {image.Width}x{image.Height}");
    }
}
