using Engine;

namespace App;

/// <summary>The asset root of this run: the --assets option, or the one found beside the program.</summary>
internal static class ContentRoot
{
    public static string? Resolve(LaunchOptions options, out string error)
    {
        error = "";
        if (options.AssetRoot is { } given)
        {
            if (Directory.Exists(given)) return Path.GetFullPath(given);
            error = $"the asset folder '{given}' does not exist";
            return null;
        }
        var found = AssetRootLocator.Find();
        if (found is null) error = $"no '{AssetRootLocator.FolderName}' folder beside {AppContext.BaseDirectory} or above it; pass --assets DIR";
        return found;
    }
}
