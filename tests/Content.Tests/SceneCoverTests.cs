using Content.Tests.Levels;
using Engine;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// Every scene opens behind its cover: the main camera fades a full-view square out, which must start
/// opaque, hide the whole view, lie in front of everything and never take a press.
/// </summary>
public class SceneCoverTests
{
    /// <summary>0.8 seconds at 30 frames a second, and one frame of slack.</summary>
    private const int ClearFrames = 25;

    public static TheoryData<string> Scenes()
    {
        var names = new TheoryData<string>();
        foreach (var scene in LevelScenes.Content().Scenes.SceneNames) names.Add(scene);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_opens_behind_an_opaque_cover_that_clears_in_0_8_seconds(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(scene);
        var camera = host.World.MainCameraObject!;
        var fade = camera.GetComponent<levelFadeIn>();
        Assert.True(fade?.fadeSquare is not null, $"'{scene}' has no levelFadeIn with a cover on its main camera.");
        var square = fade.fadeSquare!;
        var cover = square.GetComponent<SpriteRenderer>()!;
        Assert.Equal(1f, cover.Material.Color.A);
        Assert.Null(square.GetComponent<Collider2D>());
        Assert.Equal("Overlay", cover.SortingLayerName);

        var view = camera.GetComponent<Camera>()!;
        var drawn = cover.DrawnSize * square.Transform.LocalScale.X;
        Assert.True(drawn.X >= 2f * view.OrthographicSize * view.Aspect && drawn.Y >= 2f * view.OrthographicSize,
            $"the cover of '{scene}' ({drawn.X} x {drawn.Y}) does not hide the whole view");

        host.StepUntil(() => cover.Material.Color.A == 0f, ClearFrames, $"the cover of '{scene}' to clear");
    }
}
