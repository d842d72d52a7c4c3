using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A render texture that follows a requested size: made on first use, made again when the size
/// changes, unloaded on dispose. Its pixels are stored bottom-up, as OpenGL keeps them.
/// </summary>
public sealed class RenderTarget : IDisposable
{
    private readonly string _name;
    private readonly ILog _log;
    private RenderTexture2D _texture;
    private bool _loaded;

    public RenderTarget(string name, ILog log)
    {
        _name = name;
        _log = log;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D Texture => _texture;

    /// <summary>Makes sure the target exists at the size; false (logged) when it cannot be made.</summary>
    public bool Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_loaded && Width == width && Height == height) return true;
        Dispose();
        _texture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_texture))
        {
            _log.Error($"Could not make the {width}x{height} render target '{_name}'.");
            return false;
        }
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture.Texture, TextureWrap.Clamp);
        _loaded = true;
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Draws this target's picture the right way up into the rectangle of the bound target.</summary>
    public void DrawTo(float x, float y, float width, float height, Raylib_cs.Color tint)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(x, y, width, height), System.Numerics.Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
        Width = Height = 0;
    }
}
