/*
 * Searches compiled sources for uses of the raw pointer members and expects none in the game.
 * RawReads does the search on any compilation: the first test gives it the real game, the theory
 * gives it one planted class, which proves that the search finds raw reads and leaves the pointer
 * state alone.
 */
using Engine;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Architecture;

/// <summary>
/// The game reads the pointer one way, through the world's pointer state: never the input snapshot's raw
/// pixels and button flags, and never its own screen-to-world conversion.
/// </summary>
public class PointerReadTests
{
    /// <summary>
    /// The entries have the same "Type.Member" form that RawReads builds from each symbol; nameof
    /// makes a renamed member break the build instead of slipping out of the list.
    /// </summary>
    private static readonly string[] RawMembers =
    [
        $"{nameof(InputSnapshot)}.{nameof(InputSnapshot.PointerPosition)}",
        $"{nameof(InputSnapshot)}.{nameof(InputSnapshot.PrimaryHeld)}",
        $"{nameof(InputSnapshot)}.{nameof(InputSnapshot.PrimaryWentDown)}",
        $"{nameof(InputSnapshot)}.{nameof(InputSnapshot.PrimaryWentUp)}",
        $"{nameof(Camera)}.{nameof(Camera.ScreenToWorld)}",
    ];

    [Fact]
    public void The_game_reads_the_pointer_only_through_the_pointer_state() =>
        Assert.Equal([], RawReads(GameSources.Compilation));

    [Theory]
    [InlineData("if (Input.PrimaryWentDown) { }", "Planted.cs line 1: InputSnapshot.PrimaryWentDown")]
    [InlineData("var p = World.MainCamera!.ScreenToWorld(Input.PointerPosition);", "Planted.cs line 1: Camera.ScreenToWorld, InputSnapshot.PointerPosition")]
    [InlineData("if (Pointer.WentDown) { var p = Pointer.WorldPosition; }", null)]
    public void A_raw_read_is_found_and_a_read_of_the_pointer_state_is_not(string code, string? expected)
    {
        var source = $"public sealed class Planted : Engine.Behaviour {{ protected override void OnTick() {{ {code} }} }}";
        Assert.Equal(expected is null ? [] : [expected], RawReads(GameSources.Compile([("Planted.cs", source)])));
    }

    private static List<string> RawReads(CSharpCompilation compilation)
    {
        var found = new List<string>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            // Findings are grouped by line and sorted, which keeps the messages stable: a line
            // using ScreenToWorld and PointerPosition gives one entry, with Camera before
            // InputSnapshot whatever their order in the code.
            var byLine = new SortedDictionary<int, SortedSet<string>>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // Names that resolve to nothing, and symbols without a containing type such as
                // namespaces and top-level types, cannot be members and are skipped. For the rest
                // the type is the one that declares the member, whatever variable or property it
                // is read through.
                if (model.GetSymbolInfo(name).Symbol is not { ContainingType: { } type } symbol) continue;
                var member = $"{type.Name}.{symbol.Name}";
                if (!RawMembers.Contains(member)) continue;
                var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                (byLine.TryGetValue(line, out var set) ? set : byLine[line] = new SortedSet<string>(StringComparer.Ordinal)).Add(member);
            }
            foreach (var (line, members) in byLine)
                found.Add($"{Path.GetFileName(tree.FilePath)} line {line}: {string.Join(", ", members)}");
        }
        return found;
    }
}
