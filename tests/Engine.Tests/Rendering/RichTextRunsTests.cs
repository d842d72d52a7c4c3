/*
 * Checks how RichTextRuns cuts label text into runs of one font, strips font tags, and moves
 * characters a font lacks to one that has them. Describe flattens runs into strings so that cases
 * stay readable; the fallback test also parses its input from that form and asks HasGlyph which
 * toy font has a character.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class RichTextRunsTests
{
    // Runs are written "font:text" and joined by "|"; the default font is "".
    [Theory]
    [InlineData("", "")]
    [InlineData("Calm water", ":Calm water")]
    [InlineData("<font=\"Hiragino\">平静的水", "Hiragino:平静的水")]
    [InlineData("<font=\"Hiragino\">平静</font>的水", "Hiragino:平静|:的水")]
    [InlineData("<font=Gothic>물</font>", "Gothic:물")]
    [InlineData("a<font=\"Hiragino\">b<font=\"Gothic\">c</font>d</font>e", ":a|Hiragino:b|Gothic:c|Hiragino:d|:e")]
    [InlineData("<font=\"Hiragino\"><font=\"Gothic\">c</font></font>", "Gothic:c")]
    [InlineData("a<font=\"\">b</font>c", ":abc")]
    [InlineData("<b>bold</b>", ":<b>bold</b>")]
    [InlineData("<color=red>x", ":<color=red>x")]
    [InlineData("2 < 3 > 1", ":2 < 3 > 1")]
    [InlineData("<font=\"Hiragino\"", ":<font=\"Hiragino\"")]
    [InlineData("<font=\"Hira gino\">x", ":<font=\"Hira gino\">x")]
    [InlineData("a</font>b", ":a</font>b")]
    [InlineData("<font=\"Gothic\">a</font></font>", "Gothic:a|:</font>")]
    [InlineData("<font=\"Gothic\"></font>", "")]
    [InlineData("line\none<font=\"Gothic\">\t물\u00A0</font>", ":line\none|Gothic:\t물\u00A0")]
    public void Split_gives_runs_of_one_font(string text, string expected)
    {
        // A closing tag returns to the enclosing font, so d in the nested case is Hiragino again.
        // Empty runs vanish and neighbours of one font join. Malformed font tags, unmatched
        // closing tags and other tags stay as text.
        Assert.Equal(expected, Describe(RichTextRuns.Split(text, "")));
    }

    [Fact]
    public void Split_starts_with_the_label_font()
    {
        // An empty name in a tag is a font like any other: it switches from Gothic to the default.
        Assert.Equal("Gothic:a|:b", Describe(RichTextRuns.Split("a<font=\"\">b", "Gothic")));
    }

    [Theory]
    [InlineData("<font=\"Hiragino\">平静的水", "平静的水")]
    [InlineData("a<font=\"Gothic\">b</font>c<i>", "abc<i>")]
    public void StripTags_keeps_only_the_text(string text, string expected)
    {
        Assert.Equal(expected, RichTextRuns.StripTags(text));
    }

    // A toy font set: "" has Latin letters and spaces, "Hiragino" has CJK and Latin capitals, "Gothic" has Hangul.
    private static bool HasGlyph(string font, int c) => font switch
    {
        "" => c is ' ' or (>= 'a' and <= 'z') or (>= 'A' and <= 'Z'),
        "Hiragino" => c is (>= 0x4E00 and <= 0x9FFF) or (>= 'A' and <= 'Z'),
        "Gothic" => c is >= 0xAC00 and <= 0xD7AF,
        _ => false,
    };

    /// <summary>
    /// The order decides who supplies a missing character: a space missing from Gothic goes to "",
    /// the first font that has it.
    /// </summary>
    private static readonly string[] FallbackOrder = ["", "Hiragino", "Gothic"];

    [Theory]
    [InlineData("Hiragino:平A静", "Hiragino:平A静")]
    [InlineData("Hiragino:平a静", "Hiragino:平|:a|Hiragino:静")]
    [InlineData(":Calm 水 water", ":Calm |Hiragino:水|: water")]
    [InlineData(":물", "Gothic:물")]
    [InlineData("Gothic:물 水", "Gothic:물|: |Hiragino:水")]
    [InlineData(":a😀b", ":a😀b")]
    [InlineData("Gothic:\n\t물", "Gothic:\n\t물")]
    [InlineData(":a|:b", ":ab")]
    public void Fallback_takes_a_missing_character_from_the_first_font_that_has_it(string runs, string expected)
    {
        // The first colon ends the font name. A "|" inside the text would start a new run, and a
        // piece without a colon throws.
        var input = runs.Split('|').Select(r => new TextRun(r[(r.IndexOf(':') + 1)..], r[..r.IndexOf(':')])).ToList();
        // A run's own font goes before the order, so A stays in Hiragino although "" has it too. A
        // character in no font, like the emoji, stays where it was, and so do line breaks and
        // tabs.
        Assert.Equal(expected, Describe(RichTextRuns.ApplyFallback(input, HasGlyph, FallbackOrder)));
    }

    private static string Describe(IReadOnlyList<TextRun> runs) => string.Join("|", runs.Select(r => $"{r.Font}:{r.Text}"));
}
