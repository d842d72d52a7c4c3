/*
 * Checks the shipped assets as a whole, first through the loader's own validation report and then
 * by loading each scene by name. Both tests open the content afresh and fail if no assets folder
 * is found.
 */
using Engine;
using Engine.Loading;

namespace Content.Tests;

public class ContentValidationTests
{
    private static ContentSetup Content() =>
        ContentSetup.Open(AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output."),
            new RecordingLog(), Game.GameAssembly.Assembly);

    [Fact]
    public void Every_scene_template_and_text_resource_in_assets_loads_without_diagnostics()
    {
        var report = Content().Validate();
        Assert.True(report.IsClean, report.Summary + "\n" + string.Join("\n", report.Diagnostics));
    }

    [Fact]
    public void Every_scene_builds_and_wakes_in_a_headless_world()
    {
        var content = Content();
        var failures = new List<string>();
        foreach (var scene in content.Scenes.SceneNames)
        {
            // Each scene gets its own host, and failures are collected so that one broken scene
            // does not hide the others.
            try { content.NewHeadlessHost().LoadScene(scene); }
            catch (Exception e) { failures.Add($"{scene}: {e.Message}"); }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
