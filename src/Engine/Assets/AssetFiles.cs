using Engine.Loading;

namespace Engine;

/// <summary>
/// Walks the asset root for files with a given ending. A symbolic link that leads out of the root is
/// skipped and reported, and a folder reached a second time (a linked loop) is walked only once and
/// reported, so a hostile or careless folder layout can neither pull outside files in nor make the walk
/// endless.
/// </summary>
public static class AssetFiles
{
    /// <summary>The files under <paramref name="folder"/> (relative to the root, in ordinal order) whose names end in the suffix.</summary>
    public static List<string> Find(string root, string folder, string suffix, DiagnosticSink problems)
    {
        var rootFull = Path.GetFullPath(root);
        var found = new List<string>();
        var start = Path.GetFullPath(Path.Combine(rootFull, folder));
        if (!Directory.Exists(start) || !ResolvedPath.IsInside(start, rootFull)) return found;
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>();
        pending.Push(start);
        while (pending.TryPop(out var dir))
        {
            if (!visited.Add(ResolvedPath.Of(dir) ?? dir))
            {
                problems.Add(DiagnosticCodes.FolderLoop, Relative(rootFull, dir), 1, "", "this folder is a link back to a folder already walked; it is read once");
                continue;
            }
            foreach (var entry in Entries(dir))
            {
                if (entry.LinkTarget is not null && !ResolvedPath.IsInside(entry.FullName, rootFull))
                {
                    problems.Add(DiagnosticCodes.OutsideAssetRoot, Relative(rootFull, entry.FullName), 1, "", $"this is a link to '{entry.LinkTarget}' outside the asset root; it is not read");
                    continue;
                }
                if (Directory.Exists(entry.FullName)) pending.Push(entry.FullName);
                else if (entry.Name.EndsWith(suffix, StringComparison.Ordinal) && File.Exists(entry.FullName)) found.Add(Relative(rootFull, entry.FullName));
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static FileSystemInfo[] Entries(string dir)
    {
        try { return new DirectoryInfo(dir).GetFileSystemInfos(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
    }

    private static string Relative(string root, string full) => Path.GetRelativePath(root, full).Replace('\\', '/');
}
