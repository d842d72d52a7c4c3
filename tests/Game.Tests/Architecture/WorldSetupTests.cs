/*
 * Keeps construction of WorldServices in WorldSetup.cs alone, by parsing the repository's C# files
 * and listing the ones that create the type themselves. The theory runs the same detector on small
 * snippets, so a detector that stopped matching fails there instead of leaving the scan with an
 * empty, passing list.
 */
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Architecture;

/// <summary>Every host, tool, benchmark and test puts a world's services together in one place, the engine's world set-up.</summary>
public class WorldSetupTests
{
    [Fact]
    public void No_code_but_the_world_set_up_makes_world_services()
    {
        // Going up twice turns the game's source folder, src/Game, into the repository root, from
        // which the four folders below are resolved.
        var repository = Path.GetDirectoryName(Path.GetDirectoryName(GameSources.Folder))!;
        var separator = Path.DirectorySeparatorChar;
        var makers = new[] { "src", "bench", "tools", "tests" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs", SearchOption.AllDirectories))
            .Where(p => !p.Contains($"{separator}obj{separator}", StringComparison.Ordinal) && !p.Contains($"{separator}bin{separator}", StringComparison.Ordinal))
            .Where(p => Path.GetFileName(p) != "WorldSetup.cs")
            .Where(p => MakesWorldServices(File.ReadAllText(p)))
            .Select(p => Path.GetRelativePath(repository, p));
        Assert.Equal([], makers);
    }

    [Theory]
    [InlineData("var s = new WorldServices { Log = log };", true)]
    [InlineData("var s = new Engine.WorldServices { Log = log };", true)]
    [InlineData("var s = WorldSetup.Services(log) with { RethrowExceptions = true };", false)]
    public void A_world_services_made_by_hand_is_found(string code, bool found) =>
        Assert.Equal(found, MakesWorldServices($"class C {{ void M(object log) {{ {code} }} }}"));

    /// <summary>
    /// Compares the type name as written, with no symbols resolved. A with expression on existing
    /// services is not an object creation, so it passes.
    /// </summary>
    private static bool MakesWorldServices(string text) =>
        CSharpSyntaxTree.ParseText(text).GetRoot().DescendantNodes().OfType<ObjectCreationExpressionSyntax>()
            .Any(c => c.Type.ToString() is "WorldServices" or "Engine.WorldServices");
}
