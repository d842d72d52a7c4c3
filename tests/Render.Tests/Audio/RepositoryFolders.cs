/*
 * Walks up from the running program's folder to the nearest one holding Game.sln, once for the
 * type.
 */
namespace Render.Tests.Audio;

/// <summary>Finds folders of the checkout from the test's output folder.</summary>
public static class RepositoryFolders
{
    public static string Root { get; } = FindRoot();

    public static string Sounds => Path.Combine(Root, "assets", "sounds");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return dir.FullName;
        // Thrown during static initialisation, so callers see it inside a
        // TypeInitializationException.
        throw new InvalidOperationException($"No Game.sln above {AppContext.BaseDirectory}.");
    }
}
