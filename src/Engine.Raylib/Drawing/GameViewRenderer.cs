using Engine.Desktop.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws one frame of the game view into its own target: every enabled camera in the world's order
/// (main first), each followed by its post-effects, so a later camera that does not clear draws
/// sharp over an earlier camera's blur. The host then shows the target inside the letterbox or saves it.
/// </summary>
public sealed class GameViewRenderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly PostEffects _effects;
    private readonly List<Camera> _cameras = [];

    /// <param name="fonts">The shipped fonts; null draws no text (tests of pictures alone).</param>
    public GameViewRenderer(ILog log, FontLibrary? fonts = null)
    {
        Rasterizer = new SvgRasterizer(log);
        Textures = new SvgTextureCache(Rasterizer, log);
        var text = fonts is null ? null : new TextDrawer(new TextRasterizer(fonts, log), log);
        _scene = new SceneRenderer(Textures, text, log);
        _effects = new PostEffects(log);
        View = new RenderTarget("game view", log);
    }

    public SvgRasterizer Rasterizer { get; }

    public SvgTextureCache Textures { get; }

    /// <summary>Textured quads the last frame drew (sprites, particles, labels; not the effect passes).</summary>
    public int QuadsLastFrame => _scene.QuadsLastFrame;

    /// <summary>The last drawn picture (bottom-up, premultiplied, opaque where a camera cleared).</summary>
    public RenderTarget View { get; }

    /// <summary>
    /// Draws the world at the given pixel size; <paramref name="now"/> is the host's time in seconds
    /// (it paces blur refreshes). Called after the world's frame with no target bound.
    /// </summary>
    public bool Render(GameWorld world, int width, int height, double now)
    {
        if (!View.Ensure(width, height)) return false;
        Raylib.BeginTextureMode(View.Texture);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();

        // A copy: the world's list is rebuilt whenever it is asked for.
        _cameras.Clear();
        _cameras.AddRange(world.Cameras);
        foreach (var camera in _cameras)
        {
            Raylib.BeginTextureMode(View.Texture);
            Blending.Over();
            _scene.DrawCamera(world, camera, width, height);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            if (!PostEffects.HasEffects(camera)) continue;
            var projection = CameraProjection.For(camera, width, height);
            if (!projection.IsEmpty) _effects.Apply(camera, View, PixelRect.ViewportOf(projection), now);
        }
        _effects.ForgetDestroyedCameras();
        _scene.EndFrame();
        return true;
    }

    /// <summary>Unloads every texture, target and shader; called before the window closes.</summary>
    public void Dispose()
    {
        _effects.Dispose();
        _scene.Dispose();
        Textures.Dispose();
        Rasterizer.Dispose();
        View.Dispose();
    }
}
