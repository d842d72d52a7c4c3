using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// Textures of SVG pictures, one per picture and raster step on each axis (see <see cref="RasterBucket"/>),
/// made on first use at the scale the sprite is drawn at on the current target, and kept within
/// <see cref="BudgetBytes"/>, least recently drawn unloaded first (see <see cref="TextureBudget{TKey, TInfo}"/>).
/// Pictures that are one flat colour (see <see cref="FlatPicture"/>) get no texture at all: they are
/// drawn as fills. All textures hold premultiplied alpha.
/// </summary>
public sealed class SvgTextureCache : IDisposable
{
    /// <summary>Picture textures kept at most, in bytes: every scene's pictures at 1080x1920 fit several times over.</summary>
    public const long BudgetBytes = 192L << 20;

    private readonly TextureBudget<(string Path, int StepX, int StepY), bool> _textures;
    private readonly List<(SpriteAsset Sprite, int StepX, int StepY)> _wanted = [];
    private readonly HashSet<(string Path, int StepX, int StepY)> _wantedKeys = [];
    private readonly Dictionary<string, Color?> _flat = new(StringComparer.Ordinal);
    private readonly SvgRasterizer _rasterizer;
    private readonly ILog _log;

    public SvgTextureCache(SvgRasterizer rasterizer, ILog log, long budgetBytes = BudgetBytes)
    {
        _rasterizer = rasterizer;
        _log = log;
        _textures = new(budgetBytes);
    }

    /// <summary>Textures alive now, for tests and the benchmark.</summary>
    public int Count => _textures.Count;

    /// <summary>Bytes of the textures alive now.</summary>
    public long Bytes => _textures.Bytes;

    /// <summary>The colour of a picture that is one flat opaque colour (read once per file), or null.</summary>
    public Color? FlatColorOf(SpriteAsset sprite)
    {
        if (_flat.TryGetValue(sprite.FullPath, out var known)) return known;
        Color? flat = FlatPicture.TryRead(sprite.FullPath, sprite.SvgWidth, sprite.SvgHeight, out var c) ? c : null;
        _flat[sprite.FullPath] = flat;
        return flat;
    }

    /// <summary>
    /// While true, a texture that does not exist yet is noted as wanted instead of made, and the sprite
    /// is left out; <see cref="MakeWanted"/> then makes them all at once.
    /// </summary>
    public bool Deferring { get; set; }

    /// <summary>Textures noted as wanted while <see cref="Deferring"/>.</summary>
    public int WantedCount => _wanted.Count;

    /// <summary>
    /// The texture of the picture for the given scale on each axis (pixels per SVG unit), or false when
    /// the picture cannot be drawn (or is only noted, see <see cref="Deferring"/>). Called while drawing,
    /// with a window open.
    /// </summary>
    public bool TryGet(SpriteAsset sprite, Vector2 pixelsPerSvgUnit, out Texture2D texture)
    {
        var key = (sprite.FullPath, RasterBucket.StepFor(pixelsPerSvgUnit.X), RasterBucket.StepFor(pixelsPerSvgUnit.Y));
        var entry = _textures.Use(key);
        if (entry is null && Deferring)
        {
            if (_wantedKeys.Add(key)) _wanted.Add((sprite, key.Item2, key.Item3));
            texture = default;
            return false;
        }
        entry ??= _textures.Add(key, Upload(sprite, Rasterize(sprite, key.Item2, key.Item3)), true);
        texture = entry.Texture;
        return entry.Valid;
    }

    /// <summary>
    /// Makes every wanted texture: the pictures are rasterized on worker threads side by side, then
    /// uploaded here, on the thread that owns the window. Returns how many were made.
    /// </summary>
    public int MakeWanted()
    {
        var count = _wanted.Count;
        if (count == 0) return 0;
        var bitmaps = new SKBitmap?[count];
        Parallel.For(0, count, i => bitmaps[i] = Rasterize(_wanted[i].Sprite, _wanted[i].StepX, _wanted[i].StepY));
        for (var i = 0; i < count; i++)
        {
            var (sprite, stepX, stepY) = _wanted[i];
            _textures.Add((sprite.FullPath, stepX, stepY), Upload(sprite, bitmaps[i]), true);
        }
        _wanted.Clear();
        _wantedKeys.Clear();
        return count;
    }

    /// <summary>Called once per drawn frame: unloads the least recently drawn textures while over the budget.</summary>
    public void EndFrame() => _textures.EndFrame();

    private SKBitmap? Rasterize(SpriteAsset sprite, int stepX, int stepY)
    {
        var (w, h) = RasterBucket.SizeFor(sprite.SvgWidth, sprite.SvgHeight, stepX, stepY);
        return _rasterizer.Rasterize(sprite, w, h);
    }

    private Texture2D? Upload(SpriteAsset sprite, SKBitmap? bitmap)
    {
        if (bitmap is null) return null;
        using (bitmap) return TextureUpload.FromBitmap(bitmap, _log, sprite.Path);
    }

    /// <summary>Unloads every texture; called before the window closes.</summary>
    public void Dispose() => _textures.Dispose();
}
