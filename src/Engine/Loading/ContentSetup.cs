using System.Reflection;

namespace Engine.Loading;

/// <summary>
/// Everything a host loads content with, set up together for one asset root: the asset library, the
/// component types (the engine's and those of the given assemblies), the project settings and the
/// scene library. Problems of <c>project.yaml</c> are logged; the standard settings stand in for them.
/// </summary>
public sealed class ContentSetup
{
    private ContentSetup(AssetLibrary assets, ComponentTypeRegistry types, SortingLayers layers)
    {
        Assets = assets;
        Types = types;
        SortingLayers = layers;
        Scenes = new SceneFileLibrary(assets, types, layers);
    }

    public AssetLibrary Assets { get; }

    public ComponentTypeRegistry Types { get; }

    /// <summary>The project's sorting layers, for <see cref="WorldServices.SortingLayers"/>.</summary>
    public SortingLayers SortingLayers { get; }

    /// <summary>The scene source for <see cref="WorldServices.Scenes"/>.</summary>
    public SceneFileLibrary Scenes { get; }

    /// <summary>Sets up the content under the root; <paramref name="behaviourAssemblies"/> hold the game's components.</summary>
    public static ContentSetup Open(string assetRoot, ILog log, params Assembly[] behaviourAssemblies)
    {
        var sink = new DiagnosticSink();
        var settings = ProjectSettings.Load(assetRoot, sink);
        foreach (var d in sink.Items) log.Error(d.ToString());
        return new ContentSetup(new AssetLibrary(assetRoot, log), new ComponentTypeRegistry(behaviourAssemblies), settings.SortingLayers);
    }

    /// <summary>Checks all content under the root (see <see cref="Validator"/>).</summary>
    public ValidationReport Validate() => Validator.Run(Assets, Types);

    /// <summary>A headless host over this content, for tests that load real scenes.</summary>
    public HeadlessHost NewHeadlessHost(IPreferenceStore? preferences = null, bool rethrowExceptions = true) =>
        new(Scenes, Assets, preferences, rethrowExceptions, SortingLayers);
}
