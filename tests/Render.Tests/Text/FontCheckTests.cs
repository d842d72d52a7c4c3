/*
 * Runs FontCheck.Run over a temporary asset root holding one real font, one text file posing as a
 * font, and whichever fonts.yaml the row supplies. Each row of Lists must give exactly one
 * diagnostic, on the expected line of the list. xUnit builds a new instance for every row, so each
 * starts with a fresh folder that Dispose removes. The last test runs the same check on the real
 * assets and expects no diagnostics.
 */
using Engine.Desktop.Text;
using Engine.Loading;

namespace Render.Tests.Text;

/// <summary>Validation looks at the font list and its files, and names the list's line for each problem.</summary>
public sealed class FontCheckTests : IDisposable
{
    private const string Good = "fonts:\n  - name: \"\"\n    file: NotoSans-Subset.ttf\n";
    private readonly string _root = Directory.CreateTempSubdirectory("font-check").FullName;

    public FontCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "fonts"));
        File.Copy(Path.Combine(TextTestPaths.Assets, "fonts", "NotoSans-Subset.ttf"), Path.Combine(_root, "fonts", "NotoSans-Subset.ttf"));
        File.WriteAllText(Path.Combine(_root, "fonts", "NotAFont.ttf"), "plain text, not a font");
    }

    public void Dispose() => Directory.Delete(_root, true);

    public static readonly TheoryData<string, string?, int, string> Lists = new()
    {
        { "a missing list", null, 1, "no font list" },
        { "invalid YAML", "fonts:\n  - name: \"\"\n    file: [broken\n", 4, "flow sequence" },
        { "an unknown key", Good + "    colour: red\n", 4, "'colour'" },
        { "no default font", "fonts:\n  - name: Gothic\n    file: NotoSans-Subset.ttf\n", 2, "default font" },
        { "an empty list", "fonts: []\n", 1, "at least one" },
        { "an entry without a file", Good + "  - name: Empty\n", 4, "needs a 'name' and a 'file'" },
        { "a name listed twice", Good + "  - name: \"\"\n    file: NotoSans-Subset.ttf\n", 4, "twice" },
        { "a missing file", Good + "  - name: Gothic\n    file: Gone.otf\n", 5, "'Gone.otf' does not exist" },
        { "a file that is not a font", Good + "  - name: Gothic\n    file: NotAFont.ttf\n", 5, "cannot be used" },
        { "a file outside the root", Good + "  - name: Odd\n    file: ../../../etc/passwd\n", 5, "outside" },
        { "a missing kana file", Good + "  - name: Hiragino\n    file: NotoSans-Subset.ttf\n    kanaFile: Gone.otf\n", 6, "'Gone.otf'" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_broken_font_list_or_file_is_a_diagnostic_on_its_line(string what, string? list, int line, string messagePart)
    {
        if (list is not null) File.WriteAllText(Path.Combine(_root, "fonts", "fonts.yaml"), list);
        var sink = new DiagnosticSink();
        FontCheck.Run(_root, sink);
        var d = Assert.Single(sink.Items);
        Assert.True(("fonts/fonts.yaml", line) == (d.File, d.Line), $"{what}: {d}");
        Assert.Contains(messagePart, d.Message);
        Assert.Contains(d.Code, new[] { DiagnosticCodes.BadFont, DiagnosticCodes.YamlSyntax });
    }

    [Fact]
    public void The_shipped_fonts_check_clean()
    {
        var sink = new DiagnosticSink();
        FontCheck.Run(TextTestPaths.Assets, sink);
        Assert.Empty(sink.Items);
    }
}
