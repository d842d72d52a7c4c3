/*
 * Exercises font loading and its fallbacks with small manifests written for the purpose. xunit
 * makes a new instance per test, so each has its own temporary root and log; Load fills the root's
 * fonts folder and loads from it, and Dispose deletes it. Failures are expected in the log rather
 * than as exceptions, so tests read _log and then check what Face, Covers and the rasterizer still
 * give. Two tests load the shipped assets instead.
 */
using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public sealed class FontLibraryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "font-library-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public FontLibraryTests() => Directory.CreateDirectory(Path.Combine(_root, "fonts"));

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Only the files named in shippedFiles are copied, so a manifest entry left out of them points
    /// at a missing file.
    /// </summary>
    private FontLibrary Load(string manifest, params string[] shippedFiles)
    {
        File.WriteAllText(Path.Combine(_root, "fonts", "fonts.yaml"), manifest);
        foreach (var file in shippedFiles)
            File.Copy(Path.Combine(TextTestPaths.Assets, "fonts", file), Path.Combine(_root, "fonts", file));
        return FontLibrary.Load(_root, _log);
    }

    [Fact]
    public void A_missing_font_file_is_reported_with_its_path_and_the_default_font_draws_instead()
    {
        using var fonts = Load("fonts:\n  - name: \"\"\n    file: NotoSans-Subset.ttf\n  - name: Gothic\n    file: Gone.otf\n", "NotoSans-Subset.ttf");
        Assert.Contains(_log.Errors, e => e.Contains(Path.Combine(_root, "fonts", "Gone.otf")));
        // Face falls back to the default for a font that failed to load, but Covers does not: it
        // answers false for 'a' although the default font draws it.
        Assert.Same(fonts.Face(""), fonts.Face("Gothic"));
        Assert.False(fonts.Covers("Gothic", 'a'));
        var image = new TextRasterizer(fonts, _log).Rasterize(new TextRequest("<font=\"Gothic\">abc", true, "", 30f));
        Assert.False(image.IsEmpty);
    }

    [Theory]
    [InlineData("fonts:\n  - name: \"\"\n    file: [broken\n", "line 3")]
    [InlineData("fonts:\n  - name: \"\"\n    colour: red\n", "line 3")]
    public void A_broken_font_list_is_reported_with_its_line(string manifest, string place)
    {
        using var fonts = Load(manifest);
        var error = Assert.Single(_log.Errors);
        Assert.Contains("fonts.yaml", error);
        Assert.Contains(place, error);
        Assert.Null(fonts.Face(""));
        Assert.True(new TextRasterizer(fonts, _log).Rasterize(new TextRequest("abc", true, "", 30f)).IsEmpty);
    }

    [Fact]
    public void A_missing_font_list_is_reported()
    {
        using var fonts = FontLibrary.Load(_root, _log);
        Assert.Contains(_log.Errors, e => e.Contains(Path.Combine(_root, "fonts", "fonts.yaml")));
        Assert.Empty(fonts.Names);
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public void A_font_file_outside_the_asset_root_is_refused(string file)
    {
        // Paths start from the fonts folder, so '../..' climbs above the root; the other path is
        // absolute and lies outside it altogether.
        using var fonts = Load($"fonts:\n  - name: \"\"\n    file: NotoSans-Subset.ttf\n  - name: Odd\n    file: {file}\n", "NotoSans-Subset.ttf");
        Assert.Contains(_log.Errors, e => e.Contains("refused") && e.Contains(file));
        Assert.False(fonts.Covers("Odd", 'a'));
    }

    [Fact]
    public void An_entry_without_a_file_and_a_repeated_name_are_reported_and_skipped()
    {
        using var fonts = Load("fonts:\n  - name: \"\"\n    file: NotoSans-Subset.ttf\n  - name: Empty\n  - name: \"\"\n    file: Other.ttf\n", "NotoSans-Subset.ttf");
        // One error is for the entry without a file, one for the second empty name. Other.ttf does
        // not exist either, so a third error would show that the repeat was still opened.
        Assert.Equal(2, _log.Errors.Count());
        Assert.Equal([""], fonts.Names);
    }

    [Fact]
    public void An_unknown_font_name_is_reported_once_and_drawn_with_the_default_font()
    {
        using var fonts = Load("fonts:\n  - name: \"\"\n    file: NotoSans-Subset.ttf\n", "NotoSans-Subset.ttf");
        var rasterizer = new TextRasterizer(fonts, _log);
        var image = rasterizer.Rasterize(new TextRequest("<font=\"Arial\">abc</font> <font=\"Arial\">d", true, "", 30f));
        Assert.False(image.IsEmpty);
        Assert.Equal(0, image.Metrics.MissingGlyphs);
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Arial'"));
    }

    [Theory]
    [InlineData("静かな水", "NotoSansCJKjp-Subset.otf")]
    [InlineData("平静的水", "NotoSansCJKsc-Subset.otf")]
    public void Hiragino_text_with_kana_draws_with_the_Japanese_face(string text, string expectedFile)
    {
        using var fonts = FontLibrary.Load(TextTestPaths.Assets, _log);
        var layout = TextLayoutBuilder.Build(fonts, new TextRequest($"<font=\"Hiragino\">{text}", true, "", 30f));
        // 水 and 静 occur in both texts, yet each glyph must come from the one expected file: the
        // face is chosen for the text as a whole, by its kana, not character by character.
        Assert.All(layout.Glyphs, g => Assert.Equal(expectedFile, Path.GetFileName(g.Face.Path)));
    }

    [Fact]
    public void A_character_no_font_has_is_counted_and_logged_once()
    {
        using var fonts = FontLibrary.Load(TextTestPaths.Assets, _log);
        var rasterizer = new TextRasterizer(fonts, _log);
        var first = rasterizer.Rasterize(new TextRequest("a龘b", true, "", 30f));
        rasterizer.Rasterize(new TextRequest("龘龘", true, "", 30f));
        Assert.Equal([0x9F98], first.Metrics.MissingCharacters);
        // The character occurs three times over two calls on one rasterizer and still gives a
        // single warning.
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("U+9F98", warning.Message);
        Assert.Contains("make-font-subsets", warning.Message);
    }
}
