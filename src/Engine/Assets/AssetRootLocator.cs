namespace Engine;

/// <summary>
/// Finds the asset root: an <c>assets</c> folder next to the program (a published build), or the
/// repository's <c>assets</c> folder found by walking up from the program's folder (a development run).
/// </summary>
public static class AssetRootLocator
{
    public const string FolderName = "assets";

    /// <summary>The asset root seen from the program's folder, or null when there is none.</summary>
    public static string? Find() => FindFrom(AppContext.BaseDirectory);

    /// <summary>The first <c>assets</c> folder in the start folder or one of its ancestors, or null.</summary>
    public static string? FindFrom(string startDirectory)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDirectory)); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
