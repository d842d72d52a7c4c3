/*
 * Runs a headless host beside a real renderer, names the next scene, and counts textures to see
 * when its pictures are made. Drawing is what moves the preparation on: rasterizing is waited for,
 * then further draws upload the results. The scene is loaded after that, and its first drawn frame
 * must add no texture.
 */
using Engine;
using Engine.Desktop;
using Engine.Loading;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>
/// The scene the game names before a load has its pictures made while the cover rises: its first
/// frame then makes none, and building it ahead of time leaves the player's preferences and the
/// running scene alone.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScenePreparerTests
{
    /// <summary>
    /// 24 frames are 0.8 s on the 30-a-second clock that Draw passes to the renderer.
    /// </summary>
    private const int FadeFrames = 24;
    private readonly WindowFixture _window;

    public ScenePreparerTests(WindowFixture window) => _window = window;

    [WindowTheory]
    [InlineData("ParkMap", "Tides")]
    [InlineData("Tides", "ParkMap")]
    public void A_prepared_scene_draws_its_first_frame_with_pictures_made_during_the_fade(string from, string to)
    {
        var log = new RecordingLog();
        var host = ContentSetup.Open(RepositoryPaths.Assets, log, Game.GameAssembly.Assembly).NewHeadlessHost(rethrowExceptions: false);
        host.LoadScene(from);
        using var renderer = new GameViewRenderer(log);
        void Draw() => renderer.Render(host.World, 270, 480, host.Frames / 30.0);
        host.World.Screen.Width = 270;
        host.World.Screen.Height = 480;
        host.Step();
        Draw();
        // Taken before PrepareScene, so that a preference or root object added by building the
        // next scene shows up in the later comparison.
        var keys = host.Preferences.HasKey("CurrentMap");
        var objects = host.World.Roots.Count;

        host.World.PrepareScene(to);
        for (var i = 0; i < FadeFrames; i++)
        {
            host.Step();
            Draw();
        }
        renderer.Preparer.WaitForRasterizing();
        // Draws without stepping, so uploads finish while the world stands still. The limit of 100
        // turns a stuck upload into a failed test instead of an endless loop.
        for (var i = 0; i < 100 && renderer.Preparer.Busy; i++) Draw();
        Assert.False(renderer.Preparer.Busy, "the prepared pictures should be uploaded a few per frame");
        Assert.Equal(1, renderer.Preparer.ScenesPrepared);
        Assert.Equal(from, host.World.ActiveSceneName);
        Assert.Equal(objects, host.World.Roots.Count);
        Assert.Equal(keys, host.Preferences.HasKey("CurrentMap"));

        var before = renderer.Textures.Count;
        host.World.LoadSceneNow(to);
        host.Step();
        Draw();
        Assert.True(before == renderer.Textures.Count, $"{to}: {renderer.Textures.Count - before} textures made on its first frame, {before} before");
        // Equal counts would also hold if nothing had ever been drawn, so this rules out zero.
        Assert.True(renderer.Textures.Count > 0);
        Assert.Empty(log.Errors);
    }
}
