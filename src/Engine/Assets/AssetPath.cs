namespace Engine;

/// <summary>
/// Turns a resource path without extension ("Localization/EN/EN") into a file under the asset root.
/// A path that is absolute, empty, contains ".." segments, or would otherwise resolve outside the root
/// is refused: resource paths are partly built from stored values, which a player can edit. So is a path
/// that a symbolic link leads out of the root: confinement holds for the file that would be opened.
/// </summary>
public static class AssetPath
{
    public static bool TryResolve(string root, string relativePath, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(relativePath) || relativePath.IndexOf('\0') >= 0) return false;
        var normalized = relativePath.Replace('\\', '/');
        if (normalized.StartsWith('/') || Path.IsPathRooted(normalized)) return false;
        foreach (var segment in normalized.Split('/'))
            if (segment is ".." or "") return false;
        var rootFull = Path.GetFullPath(root);
        var candidate = Path.GetFullPath(Path.Combine(rootFull, normalized));
        var rootWithSeparator = rootFull.EndsWith(Path.DirectorySeparatorChar) ? rootFull : rootFull + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal)) return false;
        if (!ResolvedPath.IsInside(candidate, rootFull)) return false;
        fullPath = candidate;
        return true;
    }
}
