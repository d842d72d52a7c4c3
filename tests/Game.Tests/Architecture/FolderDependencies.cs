using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Game.Tests.Architecture;

/// <summary>
/// Which game folder refers to which: an edge from a file's folder to the folder that declares a type the
/// file names (in a declaration, a member access, a base list, anywhere), with one example each.
/// </summary>
internal static class FolderDependencies
{
    /// <summary>Edges from folder to folder, each with the first file and type that makes it.</summary>
    public static Dictionary<(string From, string To), string> Of(CSharpCompilation compilation)
    {
        var declaredIn = new Dictionary<ISymbol, string>(SymbolEqualityComparer.Default);
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var declaration in tree.GetRoot().DescendantNodes().OfType<Microsoft.CodeAnalysis.CSharp.Syntax.BaseTypeDeclarationSyntax>())
                if (model.GetDeclaredSymbol(declaration) is { } type) declaredIn.TryAdd(type, GameSources.FolderOf(tree.FilePath));
        }
        var edges = new Dictionary<(string, string), string>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            if (tree.FilePath == "ImplicitUsings.cs") continue;
            var from = GameSources.FolderOf(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not Microsoft.CodeAnalysis.CSharp.Syntax.SimpleNameSyntax) continue;
                var symbol = model.GetSymbolInfo(node).Symbol;
                var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                for (; type is not null; type = type.ContainingType)
                {
                    if (!declaredIn.TryGetValue(type.OriginalDefinition, out var to)) continue;
                    if (to != from) edges.TryAdd((from, to), $"{Path.GetFileName(tree.FilePath)} uses {type.Name}");
                    break;
                }
            }
        }
        return edges;
    }

    /// <summary>Every cycle among the folders, each written "a -> b -> a", found by a depth-first walk.</summary>
    public static List<string> Cycles(IReadOnlyDictionary<(string From, string To), string> edges)
    {
        var next = edges.Keys.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).Order(StringComparer.Ordinal).ToList());
        var cycles = new List<string>();
        var seen = new HashSet<string>();
        foreach (var start in next.Keys.Order(StringComparer.Ordinal))
            Walk(start, [start]);
        return cycles;

        void Walk(string at, List<string> path)
        {
            foreach (var to in next.GetValueOrDefault(at) ?? [])
            {
                if (to == path[0])
                {
                    // Each cycle once: written from its smallest folder.
                    if (path.Min(StringComparer.Ordinal) == path[0] && seen.Add(string.Join(">", path)))
                        cycles.Add(string.Join(" -> ", path.Append(to)) + "  (" + string.Join("; ", path.Append(to).Zip(path.Append(to).Skip(1), (a, b) => edges[(a, b)])) + ")");
                }
                else if (!path.Contains(to) && string.CompareOrdinal(to, path[0]) > 0)
                {
                    path.Add(to);
                    Walk(to, path);
                    path.RemoveAt(path.Count - 1);
                }
            }
        }
    }
}
