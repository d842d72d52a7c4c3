namespace Engine.Loading;

/// <summary>
/// Scenes and templates from the files under the asset root (see <see cref="ContentFiles"/>). A file is
/// parsed and validated once; a scene or template with a diagnostic that stops loading is not built:
/// each diagnostic is logged to the world's log as an error and the build reports failure. A missing
/// picture does not stop it: a placeholder stands in and one warning is logged. Valid plans are kept and built again on every load.
/// </summary>
public sealed class SceneFileLibrary : ISceneSource
{
    private readonly AssetLibrary _assets;
    private readonly ComponentTypeRegistry _types;
    private readonly SortingLayers _sortingLayers;
    private readonly Dictionary<string, (List<ObjectPlan> Roots, IReadOnlyList<Diagnostic> Problems)> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (ObjectPlan? Root, IReadOnlyList<Diagnostic> Problems)> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<Diagnostic> _toldPlaceholders = [];

    /// <summary>Finds the scene and template files under the library's root now; they are read when first used.</summary>
    public SceneFileLibrary(AssetLibrary assets, ComponentTypeRegistry types, SortingLayers sortingLayers)
    {
        _assets = assets;
        _types = types;
        _sortingLayers = sortingLayers;
        Files = new ContentFiles(assets.Root);
    }

    public ContentFiles Files { get; }

    public IReadOnlyCollection<string> SceneNames => Files.SceneNames;

    public IReadOnlyCollection<string> TemplatePaths => Files.TemplatePaths;

    public bool HasScene(string name) => Files.HasScene(name);

    /// <summary>
    /// Builds every scene's root objects in the reverse of their written order. Nothing a player sees
    /// may depend on that order (a behaviour that must start after another says so with its start
    /// order); tests build scenes this way to show it.
    /// </summary>
    public bool ReverseRoots { get; set; }

    /// <summary>Every problem of the named (existing) scene and of the templates it uses; empty when it loads.</summary>
    public IReadOnlyList<Diagnostic> CheckScene(string name) => PlanScene(name).Problems;

    /// <summary>Every problem of the template at the path ("templates/Menu"); empty when it builds.</summary>
    public IReadOnlyList<Diagnostic> CheckTemplate(string path) => PlanTemplate(path).Problems;

    public bool BuildScene(GameWorld world, string name)
    {
        if (!Files.HasScene(name))
        {
            world.Log.Error($"There is no scene '{name}'{NameSuggester.DidYouMean(name, Files.SceneNames)}.");
            return false;
        }
        var (roots, problems) = PlanScene(name);
        if (!Admit(world, problems))
        {
            world.Log.Error($"Scene '{name}' was not loaded: {problems.Count} problem(s) in its files.");
            return false;
        }
        PlanBuilder.Build(world, ReverseRoots ? Enumerable.Reverse(roots) : roots, null);
        return true;
    }

    public SceneObject? BuildTemplate(GameWorld world, string path, SceneObject? parent)
    {
        var (root, problems) = PlanTemplate(path);
        if (!Admit(world, problems) || root is null)
        {
            world.Log.Error($"Template '{path}' was not built: {Math.Max(1, problems.Count)} problem(s).");
            return null;
        }
        return PlanBuilder.Build(world, [root], parent)[0];
    }

    /// <summary>
    /// True when no problem stops the build. Problems that do are each logged as errors; the ones the
    /// game lives with (a placeholder for a missing picture) are logged once per run as a warning.
    /// </summary>
    private bool Admit(GameWorld world, IReadOnlyList<Diagnostic> problems)
    {
        var stops = false;
        foreach (var d in problems) stops |= d.StopsLoading;
        foreach (var d in problems)
        {
            if (stops) world.Log.Error(d.ToString());
            else if (_toldPlaceholders.Add(d)) world.Log.Warning($"{d}; a placeholder is drawn in its place.");
        }
        return !stops;
    }

    /// <summary>
    /// The scene built into a world of its own that is never woken: what the files give, derived values
    /// included, before any behaviour runs. The scene must have no problems.
    /// </summary>
    internal GameWorld BuildForInspection(string name, AssetLibrary assets)
    {
        var world = new GameWorld(WorldSetup.Services(new RecordingLog()) with { Assets = assets, Scenes = this });
        world.Lifecycle.BuildDepth++;
        if (!BuildScene(world, name))
            throw new InvalidOperationException($"The scene '{name}' does not build: {string.Join("; ", ((RecordingLog)world.Log).Errors)}");
        return world;
    }

    /// <summary>The file and line the object at the path (from the scene's roots) was written at; the scene file's first line when no object has the path.</summary>
    internal (string File, int Line) Locate(string scene, string objectPath)
    {
        var level = (IReadOnlyList<ObjectPlan>)PlanScene(scene).Roots;
        ObjectPlan? found = null;
        foreach (var name in objectPath.Split('/'))
        {
            found = level.FirstOrDefault(o => o.Name == name);
            if (found is null) return (Files.SceneFile(scene), 1);
            level = found.Children;
        }
        return found is null ? (Files.SceneFile(scene), 1) : (found.File, found.Line);
    }

    private (List<ObjectPlan> Roots, IReadOnlyList<Diagnostic> Problems) PlanScene(string name)
    {
        if (_scenes.TryGetValue(name, out var known)) return known;
        if (!Files.HasScene(name)) throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        var sink = new DiagnosticSink();
        var roots = new List<ObjectPlan>();
        var (document, parseProblems) = Files.Parse(Files.SceneFile(name), false);
        sink.AddRange(parseProblems);
        if (document is not null) roots = FilePlanner.PlanScene(NewContext(sink, name), document);
        return _scenes[name] = (roots, sink.Items);
    }

    private (ObjectPlan? Root, IReadOnlyList<Diagnostic> Problems) PlanTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var known)) return known;
        var sink = new DiagnosticSink();
        var file = ContentFiles.TemplateFile(path);
        var (document, parseProblems) = Files.HasTemplate(path) ? Files.Parse(file, true) : (null, []);
        ObjectPlan? root = null;
        // A base is checked on its own like a scene of its roots; it is built only as part of a scene.
        if (document is { IsObjectList: true })
        {
            sink.AddRange(parseProblems);
            FilePlanner.PlanObjectList(NewContext(sink), document);
        }
        else root = FilePlanner.PlanTemplate(NewContext(sink), path, new SourceSpot(file, 1, ""));
        return _templates[path] = (root, sink.Items);
    }

    private PlanningContext NewContext(DiagnosticSink sink, string? sceneName = null) => new(_types, _assets, _sortingLayers, Files, sink, sceneName);
}
