namespace Engine.Loading;

/// <summary>
/// The scene and template files under the asset root, found once and parsed once each. Scenes are
/// <c>*.scene.yaml</c> under <c>scenes/</c> (the file name is the scene name); templates are
/// <c>*.template.yaml</c> anywhere, named by their path without that ending ("templates/Menu").
/// </summary>
public sealed class ContentFiles
{
    public const string SceneSuffix = ".scene.yaml";
    public const string TemplateSuffix = ".template.yaml";

    private readonly string _root;
    private readonly Dictionary<string, string> _scenes = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (ContentDocument? Document, IReadOnlyList<Diagnostic> Problems)> _parsed = new(StringComparer.Ordinal);
    private readonly DiagnosticSink _scanProblems = new();
    private readonly object _gate = new();

    public ContentFiles(string assetRoot)
    {
        _root = Path.GetFullPath(assetRoot);
        foreach (var file in AssetFiles.Find(_root, "scenes", SceneSuffix, _scanProblems)) AddScene(file);
        foreach (var file in AssetFiles.Find(_root, ".", TemplateSuffix, _scanProblems)) _templates.Add(file[..^TemplateSuffix.Length]);
    }

    /// <summary>Scene names in file order.</summary>
    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    public IReadOnlyCollection<string> TemplatePaths => _templates;

    /// <summary>Problems of the file layout itself (two scene files with one name, links leading out or looping).</summary>
    public IReadOnlyList<Diagnostic> ScanProblems => _scanProblems.Items;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public bool HasTemplate(string path) => _templates.Contains(path);

    public string SceneFile(string name) => _scenes[name];

    public static string TemplateFile(string path) => path + TemplateSuffix;

    /// <summary>The parsed file and its problems (parsed on first use, then kept).</summary>
    internal (ContentDocument? Document, IReadOnlyList<Diagnostic> Problems) Parse(string file, bool isTemplate)
    {
        lock (_gate)
        {
            if (_parsed.TryGetValue(file, out var known)) return known;
            var sink = new DiagnosticSink();
            ContentDocument? document = null;
            if (!AssetPath.TryResolve(_root, file, out var full) || !File.Exists(full))
                sink.Add(DiagnosticCodes.MissingTemplate, file, 1, "", $"the file '{file}' does not exist");
            else
            {
                var tree = DataReader.Read(File.ReadAllText(full), file, sink);
                if (tree is not null)
                    document = isTemplate ? DocumentParser.ParseTemplate(tree, file, sink) : DocumentParser.ParseScene(tree, file, sink);
            }
            var result = (document, (IReadOnlyList<Diagnostic>)sink.Items);
            _parsed[file] = result;
            return result;
        }
    }

    private void AddScene(string file)
    {
        var name = Path.GetFileName(file)[..^SceneSuffix.Length];
        if (_scenes.TryGetValue(name, out var first))
            _scanProblems.Add(DiagnosticCodes.DuplicateSceneName, file, 1, "", $"the scene name '{name}' is taken by {first}; scene names are file names and must be unique");
        else _scenes[name] = file;
    }
}
