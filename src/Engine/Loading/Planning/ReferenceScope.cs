namespace Engine.Loading;

/// <summary>
/// What "@path" is measured from: in a scene, the scene's root objects (the first name is a root);
/// in a template, the template's root object ("@" alone is the root, "@A/B" a descendant).
/// </summary>
internal sealed class ReferenceScope
{
    private readonly IReadOnlyList<ObjectPlan> _sceneRoots;

    private ReferenceScope(ObjectPlan? root, IReadOnlyList<ObjectPlan> sceneRoots)
    {
        Root = root;
        _sceneRoots = sceneRoots;
    }

    public static ReferenceScope ForScene(IReadOnlyList<ObjectPlan> roots) => new(null, roots);

    public static ReferenceScope ForTemplate(ObjectPlan root) => new(root, []);

    /// <summary>The template root, or null for a scene.</summary>
    public ObjectPlan? Root { get; }

    /// <summary>The objects a path's first name is looked up among.</summary>
    public IReadOnlyList<ObjectPlan> Top => Root?.Children ?? _sceneRoots;

    /// <summary>Every object's path as a reference would write it, for suggestions.</summary>
    public List<string> AllPaths()
    {
        var paths = new List<string>();
        foreach (var o in Top) Collect(o, o.Name, paths);
        return paths;
    }

    private static void Collect(ObjectPlan o, string path, List<string> into)
    {
        into.Add(path);
        foreach (var c in o.Children) Collect(c, path + "/" + c.Name, into);
    }

    /// <summary>
    /// The object at the slash path, or null with the problem: a name no object has (with the nearest
    /// path) or a name two siblings share.
    /// </summary>
    public ObjectPlan? Find(string path, out string? code, out string problem)
    {
        code = null;
        problem = "";
        if (path.Length == 0)
        {
            if (Root is not null) return Root;
            code = DiagnosticCodes.BadFieldValue;
            problem = "'@' alone names the root of a template; in a scene write '@' and the object's path";
            return null;
        }
        var level = Top;
        ObjectPlan? current = null;
        var walked = "";
        foreach (var name in path.Split('/'))
        {
            var matches = level.Where(o => o.Name == name).ToList();
            walked = walked.Length == 0 ? name : walked + "/" + name;
            if (matches.Count > 1)
            {
                code = DiagnosticCodes.AmbiguousReference;
                problem = $"'{walked}' names {matches.Count} objects with the same name; rename one so the path is unique";
                return null;
            }
            if (matches.Count == 0)
            {
                code = DiagnosticCodes.MissingReference;
                problem = $"there is no object '{path}'{Suggestion(path)}";
                return null;
            }
            current = matches[0];
            level = current.Children;
        }
        return current;
    }

    private string Suggestion(string path)
    {
        var all = AllPaths();
        var near = NameSuggester.Suggest(path, all);
        // A path that leaves out its parents ("FadeSquare" for "Main Camera/FadeSquare") is far by
        // edit distance but plainly meant; offer the object with that last name.
        var last = path[(path.LastIndexOf('/') + 1)..];
        near ??= all.FirstOrDefault(p => p.EndsWith("/" + last, StringComparison.Ordinal));
        return near is null ? "" : $"; did you mean '{near}'?";
    }
}
