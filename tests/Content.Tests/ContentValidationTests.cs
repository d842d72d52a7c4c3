using Engine;
using Engine.Loading;

namespace Content.Tests;

public class ContentValidationTests
{
    private static readonly string Root = AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output.");

    private static ComponentTypeRegistry Types() => new(Game.GameAssembly.Assembly);

    [Fact]
    public void Every_scene_template_and_text_resource_in_assets_loads_without_diagnostics()
    {
        var report = Validator.Run(new AssetLibrary(Root, new RecordingLog()), Types());
        Assert.True(report.IsClean, report.Summary + "\n" + string.Join("\n", report.Diagnostics));
    }

    [Fact]
    public void Every_scene_builds_and_wakes_in_a_headless_world()
    {
        var failures = new List<string>();
        var assets = new AssetLibrary(Root, new RecordingLog());
        var layers = ProjectSettings.Load(Root, new DiagnosticSink()).SortingLayers;
        var library = new SceneFileLibrary(assets, Types(), layers);
        foreach (var scene in library.SceneNames)
        {
            var host = new HeadlessHost(library, assets, sortingLayers: layers);
            try { host.LoadScene(scene); }
            catch (Exception e) { failures.Add($"{scene}: {e.Message}"); }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
