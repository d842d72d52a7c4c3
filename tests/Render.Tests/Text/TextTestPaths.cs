namespace Render.Tests.Text;

/// <summary>Finds the checkout from the test binaries, so tests read the real assets and fixtures.</summary>
internal static class TextTestPaths
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Assets => Path.Combine(RepositoryRoot, "assets");

    public static string TextTests => Path.Combine(RepositoryRoot, "tests", "Render.Tests", "Text");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Game.sln above {AppContext.BaseDirectory}.");
    }
}
