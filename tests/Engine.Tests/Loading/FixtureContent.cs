/*
 * Gives the loading tests their way into the fixture assets. Locate finds the folder once, when
 * the class is initialised, and Root then feeds the settings, the scene library and the hosts.
 * Load makes a new host with its own log on each call, so tests share no world, and Find walks
 * that world by path.
 */
using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>The tests/Fixtures corpus as an asset root, and hosts that load its scenes.</summary>
internal static class FixtureContent
{
    public static string Root { get; } = Locate();

    public static ComponentTypeRegistry Types { get; } = new(typeof(FixtureValues).Assembly);

    /// <summary>
    /// Reads the project settings again on each access and drops their diagnostics.
    /// </summary>
    public static SortingLayers Layers => ProjectSettings.Load(Root, new DiagnosticSink()).SortingLayers;

    public static SceneFileLibrary Library(AssetLibrary? assets = null) => new(assets ?? new AssetLibrary(Root, new RecordingLog()), Types, Layers);

    /// <summary>A headless host with the fixture scene loaded (it throws with the diagnostics when the scene has any).</summary>
    public static HeadlessHost Load(string scene)
    {
        var host = ContentSetup.Open(Root, new RecordingLog(), typeof(FixtureValues).Assembly).NewHeadlessHost();
        host.LoadScene(scene);
        return host;
    }

    public static SceneObject Find(this HeadlessHost host, string path) =>
        FindIncludingInactive(host.World, path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{host.World.ActiveSceneName}'.");

    private static SceneObject? FindIncludingInactive(GameWorld world, string path)
    {
        var names = path.Split('/');
        var level = world.Roots;
        SceneObject? current = null;
        // Each path part narrows the search to one level: "Board/Piece" looks for Board among the
        // roots, then Piece among its children. The first of equal names wins, with no way back to
        // a later one.
        foreach (var name in names)
        {
            current = level.FirstOrDefault(o => o.Name == name);
            if (current is null) return null;
            level = current.Children;
        }
        return current;
    }

    private static string Locate()
    {
        // Climbs from the folder of the running tests; Parent is null at the file system root,
        // which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Fixtures");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"tests/Fixtures not found above {AppContext.BaseDirectory}");
    }
}
