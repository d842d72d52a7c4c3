/*
 * Checks the upward search for an assets folder, first in a temporary tree that Dispose removes
 * after each test, then against the real project.
 */
using Engine;

namespace Engine.Tests.Assets;

public sealed class AssetRootLocatorTests : IDisposable
{
    private readonly string _top = Directory.CreateTempSubdirectory("locator").FullName;

    public void Dispose() => Directory.Delete(_top, true);

    [Fact]
    public void The_nearest_assets_folder_at_or_above_the_start_is_found()
    {
        var outer = Directory.CreateDirectory(Path.Combine(_top, "assets")).FullName;
        var deep = Directory.CreateDirectory(Path.Combine(_top, "src", "App", "bin", "Debug")).FullName;
        // Nothing lies beside the start yet, so the search climbs four levels. Once a nearer
        // folder exists the same call must return it, so an earlier answer may not be reused.
        Assert.Equal(outer, AssetRootLocator.FindFrom(deep));
        var beside = Directory.CreateDirectory(Path.Combine(deep, "assets")).FullName;
        Assert.Equal(beside, AssetRootLocator.FindFrom(deep));
    }

    /// <summary>
    /// Passes only when run from within a checkout whose assets folder holds project.yaml.
    /// </summary>
    [Fact]
    public void The_repository_assets_are_found_from_the_test_output() =>
        Assert.True(File.Exists(Path.Combine(AssetRootLocator.Find()!, "project.yaml")));
}
