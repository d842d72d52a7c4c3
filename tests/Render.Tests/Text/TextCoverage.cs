using System.Text;
using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

/// <summary>
/// Checks that the shipped fonts can draw every character of the text resources. A resource's
/// language is its folder (Localization/CODE/...): ZHS and JP draw with "Hiragino", KO with
/// "Gothic", the others with the default font, and text inside a font tag with the tag's font.
/// </summary>
internal static class TextCoverage
{
    private const string LocalizationFolder = "Localization";

    public static string FontForLanguage(string code) => code switch
    {
        "ZHS" or "JP" => "Hiragino",
        "KO" => "Gothic",
        _ => "",
    };

    /// <summary>One line per character a font lacks: file, line, character and font.</summary>
    public static List<string> FindMissing(string assetRoot, FontLibrary fonts)
    {
        var problems = new List<string>();
        var folder = Path.Combine(assetRoot, LocalizationFolder);
        if (!Directory.Exists(folder)) return problems;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(assetRoot, file).Replace('\\', '/');
            var language = relative.Split('/')[1];
            var lines = File.ReadAllLines(file, new UTF8Encoding(false, true));
            for (var row = 0; row < lines.Length; row++)
                foreach (var run in RichTextRuns.Split(lines[row], FontForLanguage(language)))
                    foreach (var rune in run.Text.EnumerateRunes())
                        if (rune.Value >= 0x20 && !fonts.Covers(run.Font, rune.Value))
                            problems.Add($"{relative}:{row + 1}: U+{rune.Value:X4} '{rune}' is not in font '{run.Font}'");
        }
        return problems;
    }
}
