using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Records what one camera sees into the frame's <see cref="DrawList"/>: its viewport, its clear when
/// it clears, its effects' settings, then every renderer of its queue, back to front. Textures are
/// made here, on first use, at the size they are drawn. Called by <see cref="GameViewRenderer"/>
/// after the world's frame.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 NoBloom = new(-1f);
    private static readonly Vector2 NoBlur = new(-1f);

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

    /// <summary>Bytes of every picture and text texture alive now.</summary>
    public long TextureBytes => Textures.Bytes + (_text?.Bytes ?? 0);

    /// <summary>Adds the camera's part to the list; nothing when its viewport is empty.</summary>
    public void DrawCamera(GameWorld world, Camera camera, int targetWidth, int targetHeight, DrawList list)
    {
        var projection = CameraProjection.For(camera, targetWidth, targetHeight);
        if (projection.IsEmpty) return;
        Raylib_cs.Color? clear = camera.ClearsBackground ? QuadDrawer.Premultiplied(camera.BackgroundColor) : null;
        var bloom = camera.GetComponent<BloomEffect>() is { Enabled: true } b ? new Vector3(b.Threshold, b.Intensity, b.Radius) : NoBloom;
        var blur = camera.GetComponent<BlurEffect>() is { Enabled: true } u ? new Vector2(u.Strength, u.MaxUpdateRate) : NoBlur;
        list.BeginCamera(projection, clear, bloom, blur);
        foreach (var renderer in _queue.Collect(world, camera))
        {
            switch (renderer)
            {
                case SpriteRenderer sprite: _sprites.Draw(sprite, projection, list); break;
                case ParticleSystem particles: _particles.Draw(particles, projection, list); break;
                case MeshRenderer mesh: _text?.Draw(mesh, projection, list); break;
                case RichTextLabel label: _text?.Draw(label, projection, list); break;
            }
        }
    }

    /// <summary>Called once per drawn frame, after every camera.</summary>
    public void EndFrame()
    {
        Textures.EndFrame();
        _text?.EndFrame();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _text?.Dispose();
    }
}
