/*
 * Loads scenes whose picture is absent or unreadable and checks that a placeholder sprite and one
 * warning take the place of an error. The second test checks the other side: a problem that does
 * stop loading keeps its effect when a missing picture is reported beside it.
 */
using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>A missing or unreadable picture is reported by validation but does not keep its scene from loading.</summary>
public class MissingPictureTests
{
    [Theory]
    [InlineData("MissingAsset", "art/missing.svg")]
    [InlineData("BadAsset", "art/broken/not-a-picture.svg")]
    public void The_scene_loads_with_a_placeholder_and_one_warning_per_run(string scene, string picture)
    {
        var assets = new AssetLibrary(FixtureContent.Root, new RecordingLog());
        var host = new HeadlessHost(FixtureContent.Library(assets), assets);
        Assert.True(host.World.LoadSceneNow(scene));
        // Loading the same scene twice in one host is what gives the single-warning check below
        // its meaning.
        Assert.True(host.World.LoadSceneNow(scene));
        var sprite = host.Find("Picture").GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.True(sprite.IsPlaceholder);
        // The placeholder keeps the path as written and measures 1 by 1 world units.
        Assert.Equal((picture, 1f, 1f), (sprite.Path, sprite.WorldWidth, sprite.WorldHeight));
        Assert.Empty(host.Log.Errors);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"scenes/broken/{scene}.scene.yaml:5", warning.Message);
        Assert.Contains("placeholder", warning.Message);
    }

    [Fact]
    public void A_missing_picture_beside_a_real_problem_still_stops_the_scene()
    {
        using var scratch = new ScratchContent();
        var problems = scratch.Check("objects:\n  - name: A\n    components:\n      - SpriteRenderer: { sprite: art/gone.svg }\n      - Nothing: {}\n");
        // Sorting the pairs makes the check independent of the order in which problems are found.
        Assert.Equal([(DiagnosticCodes.MissingAsset, false), (DiagnosticCodes.UnknownComponentType, true)], problems.Select(d => (d.Code, d.StopsLoading)).Order());
    }
}
