namespace Engine;

/// <summary>
/// A full path with every symbolic link along it followed, the way the file system will open it. The
/// asset root's confinement is checked on this form: the text of a path can stay inside the root while
/// a link in it leads out.
/// </summary>
public static class ResolvedPath
{
    /// <summary>As many links as one path may pass through before it counts as a loop (the kernel's own limit).</summary>
    private const int MaxLinkHops = 40;

    /// <summary>The resolved form of the full path, or null when its links loop. Parts that do not exist are kept as written.</summary>
    public static string? Of(string fullPath)
    {
        var root = Path.GetPathRoot(fullPath) ?? "";
        var current = root;
        var pending = new Stack<string>();
        PushParts(pending, fullPath[root.Length..]);
        var hops = 0;
        while (pending.TryPop(out var part))
        {
            if (part is "" or ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }
            var next = Path.Join(current, part);
            var target = LinkTargetOf(next);
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops) return null;
            if (Path.IsPathRooted(target))
            {
                root = Path.GetPathRoot(target) ?? root;
                current = root;
                target = target[root.Length..];
            }
            PushParts(pending, target);
        }
        return current;
    }

    /// <summary>True when the path, links followed, is the folder or lies under it (itself resolved).</summary>
    public static bool IsInside(string fullPath, string folder)
    {
        var resolved = Of(fullPath);
        var resolvedFolder = Of(Path.GetFullPath(folder));
        if (resolved is null || resolvedFolder is null) return false;
        var prefix = Path.EndsInDirectorySeparator(resolvedFolder) ? resolvedFolder : resolvedFolder + Path.DirectorySeparatorChar;
        return resolved == resolvedFolder || resolved.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static string? LinkTargetOf(string path)
    {
        try { return new FileInfo(path).LinkTarget; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private static void PushParts(Stack<string> pending, string relative)
    {
        var parts = relative.Split(['/', Path.DirectorySeparatorChar], StringSplitOptions.None);
        for (var i = parts.Length - 1; i >= 0; i--) pending.Push(parts[i]);
    }
}
