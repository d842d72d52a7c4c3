/*
 * Builds a small GameWorld from code, with pictures from the tests' own folder, so a test knows
 * exactly what should be drawn. A test adds cameras and sprites, calls Step to start them, and can
 * then pass World and Log to Drawn.Picture.
 */
using System.Numerics;
using Engine;

namespace Render.Tests.Support;

/// <summary>A world built in code over the test pictures, for drawing small known scenes.</summary>
public sealed class TestScene
{
    public TestScene(SortingLayers? layers = null)
    {
        // Log is set by its property initializer, which runs before this body, so assets and world
        // can share it.
        Assets = new AssetLibrary(Path.Combine(RepositoryPaths.Root, "tests", "Render.Tests", "Pictures"), Log);
        // Exceptions are rethrown so that a failing component fails the test.
        World = new GameWorld(WorldSetup.Services(Log) with { Assets = Assets, SortingLayers = layers ?? SortingLayers.Standard, RethrowExceptions = true });
    }

    public GameWorld World { get; }

    public AssetLibrary Assets { get; }

    public RecordingLog Log { get; } = new();

    public Camera Camera(float orthographicSize, Color background, ViewportRect? viewport = null, bool main = true, bool clears = true)
    {
        var camera = World.CreateObject(main ? "Main Camera" : "Camera").AddComponent<Camera>();
        camera.IsMain = main;
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        camera.Viewport = viewport ?? ViewportRect.Full;
        camera.ClearsBackground = clears;
        return camera;
    }

    public SpriteRenderer Sprite(string picture, Vector2 position, Color color, string layer = "Default", int order = 0, float scale = 1f, float rotation = 0f)
    {
        var o = World.CreateObject(picture);
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        var sprite = o.AddComponent<SpriteRenderer>();
        // The picture name comes without its extension. If it does not load, the exception carries
        // the logged errors, which give the cause.
        sprite.Sprite = Assets.Get<SpriteAsset>(picture + ".svg") ?? throw new FileNotFoundException($"Test picture {picture}.svg: {string.Join("; ", Log.Errors)}");
        sprite.Color = color;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Runs one frame so that everything built has started.</summary>
    public void Step() => World.Frame(new InputSnapshot(), 1f / 30f);
}
