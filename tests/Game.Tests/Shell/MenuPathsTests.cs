/*
 * Guards the path constants from two sides. One test builds the menu template in a headless world
 * and looks up each path gathered by reflection; another parses the C# sources and collects string
 * literals that start at the menu's root. A theory feeds small planted snippets to the same
 * scanner, so an empty result over the real sources means something.
 */
using System.Reflection;
using Engine;
using Engine.Loading;
using Game.Core;
using Game.Tests.Architecture;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Game.Tests.Shell;

/// <summary>The paths code looks up in the menu template exist in it, and no code writes such a path but the one names file.</summary>
public class MenuPathsTests
{
    [Fact]
    public void Every_menu_path_names_an_object_of_the_built_template()
    {
        var log = new RecordingLog();
        var host = ContentSetup.Open(AssetRootLocator.Find()!, log, GameAssembly.Assembly).NewHeadlessHost();
        Assert.NotNull(host.World.Instantiate(MenuPaths.Template));
        Assert.Empty(log.Errors);

        // Takes the constants by reflection, so a new one is covered without a change here.
        // Template is left out because it names the asset to instantiate, not an object in it; the
        // language buttons are added by hand since a method makes their paths.
        var paths = typeof(MenuPaths).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(MenuPaths.Template))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(LanguageCodes.All.Select(MenuPaths.LanguageButton))
            .ToList();
        // Without a known member, an empty list would pass the next check unnoticed.
        Assert.Contains(MenuPaths.OpenButton, paths);
        Assert.Equal([], paths.Where(p => host.World.Find(p) is null));
    }

    [Fact]
    public void No_code_outside_the_names_file_writes_a_path_into_the_menu()
    {
        // The search starts two levels above the game's source folder; build output under obj is
        // skipped.
        var root = Path.GetDirectoryName(GameSources.Folder)!;
        var files = new[] { "src", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Path.GetDirectoryName(root)!, folder), "*.cs", SearchOption.AllDirectories))
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal) && Path.GetFileName(p) != "MenuPaths.cs");
        Assert.Equal([], files.SelectMany(MenuPathLiterals));
    }

    /// <summary>
    /// In the interpolated case only the text before the brace counts.
    /// </summary>
    [Theory]
    [InlineData("var o = world.Find(\"MenuController/Panel/JP\");", "\"MenuController/Panel/JP\"")]
    [InlineData("const string Open = \"MenuController/MenuButton/OpenButton\";", "\"MenuController/MenuButton/OpenButton\"")]
    [InlineData("var o = world.Find($\"MenuController/Panel/{code}\");", "\"MenuController/Panel/\"")]
    [InlineData("var o = world.Find(\"MenuController\");", "\"MenuController\"")]
    [InlineData("/// <summary>The \"MenuController/CloseButton\" object.</summary>\nvoid M() { }", null)]
    [InlineData("var o = world.FindFirst<MenuController>();", null)]
    public void A_menu_path_literal_is_found_and_a_comment_or_type_name_is_not(string code, string? expected)
    {
        var found = MenuPathLiterals("Planted.cs", $"class Planted {{ void Run(World world, string code) {{ {code} }} }}");
        Assert.Equal(expected is null ? [] : [$"Planted.cs line 1: {expected}"], found);
    }

    private static IEnumerable<string> MenuPathLiterals(string path) =>
        MenuPathLiterals(Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(GameSources.Folder)!)!, path), File.ReadAllText(path));

    /// <summary>String literals (and literal parts of interpolated strings) that start a path at the menu's root object.</summary>
    private static IEnumerable<string> MenuPathLiterals(string name, string text)
    {
        // Working on tokens leaves comments out, as they are trivia, and type names, as they are
        // identifiers.
        foreach (var token in CSharpSyntaxTree.ParseText(text).GetRoot().DescendantTokens())
        {
            if (token.Kind() is not (SyntaxKind.StringLiteralToken or SyntaxKind.InterpolatedStringTextToken)) continue;
            var value = token.ValueText;
            // The slash keeps out longer names that merely begin with the root's name.
            if (value == MenuPaths.Root || value.StartsWith(MenuPaths.Root + "/", StringComparison.Ordinal))
                yield return $"{name} line {token.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: \"{value}\"";
        }
    }
}
