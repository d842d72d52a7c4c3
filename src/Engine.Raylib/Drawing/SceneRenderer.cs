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
    private readonly TextDrawer? _text;

    /// <param name="text">Draws labels; null when the fonts are unavailable (labels are then skipped).</param>
    public SceneRenderer(SvgTextureCache textures, TextDrawer? text, ILog log)
    {
        Textures = textures;
        _sprites = new SpriteDrawer(textures);
        _particles = new ParticleDrawer(textures, log);
        _text = text;
    }

    public SvgTextureCache Textures { get; }

    /// <summary>Quads drawn since <see cref="EndFrame"/> was last called.</summary>
    public int QuadsDrawn { get; private set; }

    /// <summary>Quads drawn in the last completed frame.</summary>
    public int QuadsLastFrame { get; private set; }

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
                case SpriteRenderer sprite: QuadsDrawn += _sprites.Draw(sprite, projection); break;
                case ParticleSystem particles: QuadsDrawn += _particles.Draw(particles, projection); break;
                case MeshRenderer mesh: QuadsDrawn += _text?.Draw(mesh, projection) ?? 0; break;
                case RichTextLabel label: QuadsDrawn += _text?.Draw(label, projection) ?? 0; break;
            }
        }
        Raylib.EndScissorMode();
    }

    /// <summary>Called once per drawn frame, after every camera.</summary>
    public void EndFrame()
    {
        QuadsLastFrame = QuadsDrawn;
        QuadsDrawn = 0;
        Textures.EndFrame();
        _text?.EndFrame();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _text?.Dispose();
    }
}
