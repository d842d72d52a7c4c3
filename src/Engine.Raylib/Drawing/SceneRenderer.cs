using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws what one camera sees into the bound target: clears its viewport when the camera clears,
/// then every renderer of its queue, back to front, clipped to the viewport. Called by
/// <see cref="GameViewRenderer"/> after the world's frame, with the premultiplied blend active.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly SpriteDrawer _sprites;
    private readonly ParticleDrawer _particles;

    public SceneRenderer(SvgTextureCache textures, ILog log)
    {
        Textures = textures;
        _sprites = new SpriteDrawer(textures);
        _particles = new ParticleDrawer(textures, log);
    }

    public SvgTextureCache Textures { get; }

    public void DrawCamera(GameWorld world, Camera camera, int targetWidth, int targetHeight)
    {
        var projection = CameraProjection.For(camera, targetWidth, targetHeight);
        if (projection.IsEmpty) return;
        Raylib.BeginScissorMode(projection.ViewportX, projection.ViewportY, projection.ViewportWidth, projection.ViewportHeight);
        if (camera.ClearsBackground) Raylib.ClearBackground(QuadDrawer.Premultiplied(camera.BackgroundColor));
        foreach (var renderer in _queue.Collect(world, camera))
        {
            switch (renderer)
            {
                case SpriteRenderer sprite: _sprites.Draw(sprite, projection); break;
                case ParticleSystem particles: _particles.Draw(particles, projection); break;
            }
        }
        Raylib.EndScissorMode();
    }

    public void Dispose() => _particles.Dispose();
}
