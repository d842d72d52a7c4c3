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
    public void DrawTo(float x, float y, float width, float height, Raylib_cs.Color tint) =>
        DrawRegionTo(new PixelRect(0, 0, Width, Height), new PixelRect(x, y, width, height), tint);

    /// <summary>
    /// Draws a region of this target's picture (pixels from its top-left corner, as it was drawn) the
    /// right way up into a rectangle of the bound target. The stored rows are bottom-up, so the region
    /// is read from the mirrored rows with a negative height.
    /// </summary>
    public void DrawRegionTo(PixelRect region, PixelRect destination, Raylib_cs.Color tint)
    {
        var source = new Rectangle(region.X, Height - region.Y - region.Height, region.Width, -region.Height);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(destination.X, destination.Y, destination.Width, destination.Height), System.Numerics.Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
        Width = Height = 0;
    }
}
