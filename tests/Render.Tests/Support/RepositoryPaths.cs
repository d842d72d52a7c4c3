/*
 * Walks up from the test output folder to the nearest one holding Game.sln and builds the other
 * paths from it, so the tests work whatever the current directory is.
 */
namespace Render.Tests.Support;

/// <summary>Finds the repository's folders from the test's output folder.</summary>
public static class RepositoryPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException($"No Game.sln above {AppContext.BaseDirectory}.");
        }
    }

    public static string Assets => Path.Combine(Root, "assets");

    public static string Reference => Path.Combine(Root, "tests", "Render.Tests", "Reference");
}
