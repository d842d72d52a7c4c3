using Engine;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Game.Tests.Architecture;

/// <summary>
/// The game's sources (src/Game) compiled with Roslyn against the engine and the runtime, once per test
/// run, so that the architecture tests can read what each file refers to. Also compiles small planted
/// sources the same way, to show that each rule catches what it is meant to.
/// </summary>
internal static class GameSources
{
    private static readonly Lazy<CSharpCompilation> Game = new(() => Compile(ReadGameFiles()));

    /// <summary>The repository's src/Game folder.</summary>
    public static string Folder { get; } = Path.Combine(
        Path.GetDirectoryName(AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output."))!,
        "src", "Game");

    public static CSharpCompilation Compilation => Game.Value;

    /// <summary>Compiles the given files (path, text) as one library, with the engine and the runtime as references.</summary>
    public static CSharpCompilation Compile(IEnumerable<(string Path, string Text)> files)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(GameWorld).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("GameUnderAnalysis", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        if (errors.Count > 0) throw new InvalidOperationException("The sources under analysis do not compile: " + string.Join("; ", errors));
        return compilation;
    }

    /// <summary>The folder of src/Game a file lies in ("shell", "puzzle/levels"), or "" for the top.</summary>
    public static string FolderOf(string path)
    {
        var relative = Path.GetRelativePath(Folder, Path.GetDirectoryName(path)!).Replace('\\', '/');
        return relative == "." ? "" : relative;
    }

    private static IEnumerable<(string, string)> ReadGameFiles() =>
        Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(p => (p, File.ReadAllText(p)));

    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;
}
