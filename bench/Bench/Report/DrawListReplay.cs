using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Bench.Report;

/// <summary>
/// The reference for a frame's cost: a bare raylib loop that draws a frame the game captured (its
/// draw list: the same textures, quads, scissors and clears, sent as they are by the plain loop of
/// raylib calls in <see cref="DrawListPlayer"/>), and when a camera has a bloom, the same shader passes
/// (bright pass at an eighth, two blur passes, additive glow; the glow made in the frames where the
/// game made it) through a render target shown with one blit. It does nothing else: no world, no
/// sorting, no texture cache, no change detection.
/// </summary>
public sealed class DrawListReplay : IDisposable
{
    private readonly EffectShader _bright;
    private readonly EffectShader _blur;
    private readonly EffectShader _glow;
    private RenderTexture2D _view;
    private RenderTexture2D _small;
    private RenderTexture2D _scratch;

    public DrawListReplay(ILog log)
    {
        _bright = new EffectShader("bright", log);
        _blur = new EffectShader("glowblur", log);
        _glow = new EffectShader("glow", log);
    }

    /// <summary>Replays one captured frame into the letterbox; returns its milliseconds. <paramref name="makeGlow"/>: the game made its bloom's glow in that frame.</summary>
    public double Draw(DrawCommand[] commands, Letterbox box, bool makeGlow)
    {
        DrawCommand bloom = default;
        var withBloom = false;
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommandKind.Camera) continue;
            // A blur of less than half a pixel draws nothing in the game either.
            if (c.Blur.X * box.Height / ScreenInfo.DesignHeight >= 0.5f)
                throw new InvalidOperationException("The replay draws no blur; leave blurred scenes out of the tour.");
            if (!withBloom && c.Bloom.X >= 0) (bloom, withBloom) = (c, true);
        }
        var start = Stopwatch.GetTimestamp();
        if (withBloom)
        {
            makeGlow |= MakeTargets(box, bloom);
            DrawWithBloom(commands, box, bloom, makeGlow);
        }
        else
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(GameWindow.BarColor);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawListPlayer.Play(commands, box.X, box.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Makes the targets for the letterbox's size; false when they are already made.</summary>
    private bool MakeTargets(Letterbox box, DrawCommand camera)
    {
        if (_view.Id != 0 && _view.Texture.Width == box.Width && _view.Texture.Height == box.Height) return false;
        FreeTargets();
        _view = Raylib.LoadRenderTexture(box.Width, box.Height);
        int w = Math.Max(1, camera.Width / BloomPass.Divisor), h = Math.Max(1, camera.Height / BloomPass.Divisor);
        _small = Raylib.LoadRenderTexture(w, h);
        _scratch = Raylib.LoadRenderTexture(w, h);
        foreach (var t in new[] { _view.Texture, _small.Texture, _scratch.Texture })
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return true;
    }

    private void DrawWithBloom(DrawCommand[] commands, Letterbox box, DrawCommand camera, bool makeGlow)
    {
        Raylib.BeginTextureMode(_view);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawListPlayer.Play(commands, 0, 0, box.Width, box.Height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var small = new Rectangle(0, 0, _small.Texture.Width, _small.Texture.Height);
        var flipped = small with { Height = -small.Height };
        if (makeGlow) MakeGlow(box, camera, small, flipped);
        Pass(_view, _glow, _small.Texture, flipped, new Rectangle(camera.X, camera.Y, camera.Width, camera.Height), s => s.Set("intensity", camera.Bloom.Y), replace: false);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(GameWindow.BarColor);
        Raylib.DrawTexturePro(_view.Texture, new Rectangle(0, 0, box.Width, -box.Height), new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    private void MakeGlow(Letterbox box, DrawCommand camera, Rectangle small, Rectangle flipped)
    {
        var region = new Rectangle(camera.X, box.Height - camera.Y - camera.Height, camera.Width, -camera.Height);
        Pass(_small, _bright, _view.Texture, region, small, s =>
        {
            s.Set("sourceTexel", new Vector2(1f / box.Width, 1f / box.Height));
            s.Set("threshold", camera.Bloom.X);
        }, replace: true);
        var spread = camera.Bloom.Z * _small.Texture.Height / 2f / 2.5f;
        Pass(_scratch, _blur, _small.Texture, flipped, small, s => s.Set("step", new Vector2(spread / small.Width, 0)), replace: true);
        Pass(_small, _blur, _scratch.Texture, flipped, small, s => s.Set("step", new Vector2(0, spread / small.Height)), replace: true);
    }

    private static void Pass(RenderTexture2D to, EffectShader shader, Texture2D from, Rectangle source, Rectangle destination, Action<EffectShader> uniforms, bool replace)
    {
        Raylib.BeginTextureMode(to);
        if (replace) Blending.Replace();
        else Blending.Add();
        Raylib.BeginShaderMode(shader.Shader);
        uniforms(shader);
        Raylib.DrawTexturePro(from, source, destination, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void FreeTargets()
    {
        if (_view.Id != 0) Raylib.UnloadRenderTexture(_view);
        if (_small.Id != 0) Raylib.UnloadRenderTexture(_small);
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        _view = _small = _scratch = default;
    }

    public void Dispose()
    {
        FreeTargets();
        _bright.Dispose();
        _blur.Dispose();
        _glow.Dispose();
    }
}
