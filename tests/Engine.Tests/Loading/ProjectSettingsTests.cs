/*
 * Checks that ProjectSettings takes the sorting layers from the asset root, falls back to the
 * standard ones, and that a loaded host's world uses them.
 */
using Engine.Loading;

namespace Engine.Tests.Loading;

public class ProjectSettingsTests
{
    [Fact]
    public void Sorting_layers_come_from_project_yaml_back_to_front()
    {
        var sink = new DiagnosticSink();
        var layers = ProjectSettings.Load(FixtureContent.Root, sink).SortingLayers;
        Assert.Empty(sink.Items);
        Assert.Equal(["Background", "Default", "Middle", "Top", "Overlay", "Debug"], layers.Names);
    }

    [Fact]
    public void Without_project_yaml_the_standard_layers_apply()
    {
        var empty = Directory.CreateTempSubdirectory("project").FullName;
        // The delete is not recursive, so it would throw if loading had left anything in the
        // folder.
        try { Assert.Same(SortingLayers.Standard, ProjectSettings.Load(empty, new DiagnosticSink()).SortingLayers); }
        finally { Directory.Delete(empty); }
    }

    [Fact]
    public void The_loaded_layers_reach_the_world()
    {
        var host = FixtureContent.Load("Flags");
        // Debug is last of the six fixture layers, hence index 5 counting from 0.
        Assert.Equal(5, host.World.SortingLayers.IndexOf("Debug"));
    }
}
