using Engine.Desktop.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the game view. Each frame is first recorded as a <see cref="DrawList"/>: every enabled camera
/// in the world's order (main first). Then <see cref="Render"/> draws it into the view target, each
/// camera followed by its post-effects, so a later camera that does not clear draws sharp over an
/// earlier camera's blur; and <see cref="Present"/> shows it in the window: straight into the back
/// buffer when no camera has an effect, else through the view target copied opaque, and not at all
/// when the frame is the same as the one on screen.
/// </summary>
public sealed class GameViewRenderer : IDisposable
{
    /// <summary>A kept picture is drawn again after this long, in case the window system lost it.</summary>
    public const double KeptPictureSeconds = 0.5;

    private readonly SceneRenderer _scene;
    private readonly PostEffects _effects;
    private readonly List<Camera> _cameras = [];
    private readonly List<(Camera Camera, int Start, int End)> _parts = [];
    private DrawList _frame = new();
    private DrawList _previous = new();
    private (int Width, int Height) _recordedSize;
    private (int Width, int Height) _previousSize;
    private Letterbox _shownBox;
    private double _shownAt = double.NegativeInfinity;

    /// <param name="fonts">The shipped fonts; null draws no text (tests of pictures alone).</param>
    /// <param name="rasterizer">A rasterizer that may already hold parsed pictures; the renderer owns it from now on.</param>
    public GameViewRenderer(ILog log, FontLibrary? fonts = null, SvgRasterizer? rasterizer = null)
    {
        Rasterizer = rasterizer ?? new SvgRasterizer(log);
        Textures = new SvgTextureCache(Rasterizer, log);
        var text = fonts is null ? null : new TextDrawer(new TextRasterizer(fonts, log), log);
        _scene = new SceneRenderer(Textures, text, log);
        _effects = new PostEffects(log);
        Preparer = new ScenePreparer(_scene, Textures, _effects);
        View = new RenderTarget("game view", log);
    }

    public SvgRasterizer Rasterizer { get; }

    public SvgTextureCache Textures { get; }

    /// <summary>Makes the pictures of the scene the game is about to load ready while its cover rises.</summary>
    public ScenePreparer Preparer { get; }

    /// <summary>Bytes of every picture and text texture alive now (4 per pixel).</summary>
    public long TextureBytes => _scene.TextureBytes;

    /// <summary>The last recorded frame (for the benchmark, which replays it).</summary>
    public DrawList LastFrame => _frame;

    /// <summary>Textured quads the last frame drew (sprites, particles, labels; not the effect passes).</summary>
    public int QuadsLastFrame => _frame.Quads;

    /// <summary>Bloom glows made so far; a glow over an unchanged picture is reused, not made again.</summary>
    public int GlowsMade => _effects.GlowsMade;

    /// <summary>How many presented frames were kept rather than drawn, since the renderer was made.</summary>
    public long KeptFrames { get; private set; }

    private readonly FocusRing _focusRing = new();

    /// <summary>The picture last drawn by <see cref="Render"/> (bottom-up, premultiplied, opaque where a camera cleared).</summary>
    public RenderTarget View { get; }

    /// <summary>
    /// Draws the world at the given pixel size into <see cref="View"/>; <paramref name="now"/> is the
    /// host's time in seconds (it paces blur refreshes). Called after the world's frame with no target bound.
    /// </summary>
    public bool Render(GameWorld world, int width, int height, double now)
    {
        Record(world, width, height);
        var drawn = DrawIntoView(width, height, now);
        EndFrame();
        return drawn;
    }

    /// <summary>
    /// Shows the world in the window's letterbox, with the bar colour around it, the keyboard's focus ring, the pointer image (when
    /// one is shown) and the developer overlay (when up) on top. Returns false when the
    /// frame equals the one on screen, which then stays (the caller keeps the window instead of swapping).
    /// Called after the world's frame with no target bound. <paramref name="redraw"/> draws even an
    /// unchanged frame (the benchmark's frame costs).
    /// </summary>
    public bool Present(GameWorld world, GameWindow window, Letterbox box, double now, DesktopPointerImage? pointer = null, bool redraw = false, DeveloperOverlay? overlay = null, ScreenNote? note = null)
    {
        Record(world, box.Width, box.Height);
        if (!redraw && _frame.SameAs(_previous) && _recordedSize == _previousSize && box == _shownBox && now - _shownAt < KeptPictureSeconds
            && (pointer is null || pointer.Unchanged) && _focusRing.Unchanged(world, box) && (overlay is null || overlay.Unchanged) && (note is null || note.Unchanged(now)))
        {
            KeptFrames++;
            EndFrame();
            return false;
        }
        var withEffects = AnyEffects();
        if (withEffects && !DrawIntoView(box.Width, box.Height, now))
        {
            EndFrame();
            return false;
        }
        window.BeginFrame(box);
        if (withEffects) window.ShowOpaque(View, box);
        else DrawStraight(box, window.Width, window.Height);
        _focusRing.Draw(world, box);
        pointer?.Draw(Textures);
        overlay?.Draw();
        note?.Draw(box);
        window.EndFrame();
        _shownBox = box;
        _shownAt = now;
        EndFrame();
        return true;
    }

    private void Record(GameWorld world, int width, int height)
    {
        Preparer.Update(world, width, height);
        (_frame, _previous) = (_previous, _frame);
        _previousSize = _recordedSize;
        _recordedSize = (width, height);
        // New pictures (a scene's first frame) are noted in a first pass and rasterized side by side.
        Textures.Deferring = true;
        RecordCameras(world, width, height);
        Textures.Deferring = false;
        if (Textures.MakeWanted() > 0) RecordCameras(world, width, height);
    }

    private void RecordCameras(GameWorld world, int width, int height)
    {
        _frame.Clear();
        _parts.Clear();
        // A copy: the world's list is rebuilt whenever it is asked for.
        _cameras.Clear();
        _cameras.AddRange(world.Cameras);
        foreach (var camera in _cameras)
        {
            var start = _frame.Count;
            _scene.DrawCamera(world, camera, width, height, _frame);
            if (_frame.Count > start) _parts.Add((camera, start, _frame.Count));
        }
    }

    /// <summary>True when a camera's effects change the picture this frame; the others' passes are told they rest.</summary>
    private bool AnyEffects()
    {
        var any = false;
        foreach (var part in _parts)
        {
            if (PostEffects.HasEffects(part.Camera, _recordedSize.Height)) any = true;
            else _effects.Rest(part.Camera);
        }
        return any;
    }

    private bool DrawIntoView(int width, int height, double now)
    {
        if (!View.Ensure(width, height)) return false;
        Raylib.BeginTextureMode(View.Texture);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        var sameSize = _recordedSize == _previousSize;
        foreach (var (camera, start, end) in _parts)
        {
            Raylib.BeginTextureMode(View.Texture);
            Blending.Over();
            DrawListPlayer.Play(_frame.Commands[start..end], 0, 0, width, height);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            if (!PostEffects.HasEffects(camera, height))
            {
                _effects.Rest(camera);
                continue;
            }
            // Everything drawn so far is what the effect reads: when none of it changed, its glow is reused.
            var unchanged = sameSize && _frame.SamePrefix(_previous, end);
            var c = _frame.Commands[start];
            _effects.Apply(camera, View, new PixelRect(c.X, c.Y, c.Width, c.Height), now, unchanged);
        }
        return true;
    }

    // No effect reads the picture back, so it goes straight to the window: no target, no copy.
    private void DrawStraight(Letterbox box, int windowWidth, int windowHeight)
    {
        Rlgl.DisableBackfaceCulling();
        if (!FirstCameraCoversView(box)) FillBlack(box, windowWidth, windowHeight);
        Blending.Over();
        DrawListPlayer.Play(_frame.Commands, box.X, box.Y, windowWidth, windowHeight);
        Raylib.EndBlendMode();
    }

    private bool FirstCameraCoversView(Letterbox box)
    {
        if (_frame.Count == 0) return false;
        var c = _frame.Commands[0];
        return c.Clears && c.X == 0 && c.Y == 0 && c.Width == box.Width && c.Height == box.Height;
    }

    private static void FillBlack(Letterbox box, int windowWidth, int windowHeight)
    {
        if (box.X == 0 && box.Y == 0 && box.Width == windowWidth && box.Height == windowHeight)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndScissorMode();
    }

    private void EndFrame()
    {
        _effects.ForgetDestroyedCameras();
        _scene.EndFrame();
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
