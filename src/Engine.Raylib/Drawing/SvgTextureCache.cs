using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Textures of SVG pictures, one per picture and raster step (see <see cref="RasterBucket"/>), made on
/// first use at the scale the sprite is drawn at on the current target. A texture not used for
/// <see cref="IdleFramesBeforeRelease"/> frames is unloaded, so a resized window or a finished zoom
/// does not keep old sizes alive. All textures hold premultiplied alpha and have mipmaps.
/// </summary>
public sealed class SvgTextureCache : IDisposable
{
    public const int IdleFramesBeforeRelease = 180;

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Valid;
        public long LastUsed;
    }

    private readonly Dictionary<(string Path, int Step), Entry> _entries = [];
    private readonly List<(string, int)> _stale = [];
    private readonly SvgRasterizer _rasterizer;
    private readonly ILog _log;
    private long _frame;

    public SvgTextureCache(SvgRasterizer rasterizer, ILog log)
    {
        _rasterizer = rasterizer;
        _log = log;
    }

    /// <summary>Textures alive now, for tests and the benchmark.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// The texture of the picture for the given scale (pixels per SVG unit), or false when the picture
    /// cannot be drawn. Called while drawing, with a window open.
    /// </summary>
    public bool TryGet(SpriteAsset sprite, float pixelsPerSvgUnit, out Texture2D texture)
    {
        var key = (sprite.FullPath, RasterBucket.StepFor(pixelsPerSvgUnit));
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Load(sprite, key.Item2);
            _entries[key] = entry;
        }
        entry.LastUsed = _frame;
        texture = entry.Texture;
        return entry.Valid;
    }

    /// <summary>Called once per drawn frame: forgets textures that have been idle too long.</summary>
    public void EndFrame()
    {
        _frame++;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (_entries[key].Valid) Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    private Entry Load(SpriteAsset sprite, int step)
    {
        var (w, h) = RasterBucket.SizeFor(sprite.SvgWidth, sprite.SvgHeight, step);
        using var bitmap = _rasterizer.Rasterize(sprite, w, h);
        if (bitmap is null) return new Entry();
        var texture = TextureUpload.FromBitmap(bitmap, _log, sprite.Path);
        return texture is { } t ? new Entry { Texture = t, Valid = true } : new Entry();
    }

    /// <summary>Unloads every texture; called before the window closes.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Valid) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
