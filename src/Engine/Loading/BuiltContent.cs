namespace Engine.Loading;

/// <summary>
/// Every scene that loads without diagnostics, built as the files give it (values derived from them
/// included) into a world of its own that is never woken, so no behaviour has changed anything yet;
/// with the asset library for the checks that read text resources.
/// </summary>
public sealed class BuiltContent
{
    private readonly SceneFileLibrary _library;
    private readonly Dictionary<string, GameWorld> _built = new(StringComparer.Ordinal);

    internal BuiltContent(SceneFileLibrary library, AssetLibrary assets)
    {
        _library = library;
        Assets = assets;
        foreach (var scene in library.SceneNames)
            if (library.CheckScene(scene).Count == 0) _built[scene] = library.BuildForInspection(scene, assets);
    }

    public AssetLibrary Assets { get; }

    /// <summary>Every scene name, those that do not build included.</summary>
    public IReadOnlyCollection<string> SceneNames => _library.SceneNames;

    /// <summary>The scenes that built, by name, in file order.</summary>
    public IEnumerable<(string Name, GameWorld World)> Scenes => _built.Select(p => (p.Key, p.Value));

    public bool HasScene(string name) => _library.HasScene(name);

    /// <summary>The scene's file, relative to the asset root.</summary>
    public string SceneFile(string scene) => _library.Files.SceneFile(scene);

    public GameWorld? World(string scene) => _built.GetValueOrDefault(scene);

    /// <summary>The file and line an object of a scene was written at (a base's object in the base's file).</summary>
    public (string File, int Line) Place(string scene, SceneObject o) => _library.Locate(scene, o.Path);
}
