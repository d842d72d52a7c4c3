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
    /// Makes every wanted texture now: the pictures are rasterized on worker threads side by side, then
    /// uploaded here, on the thread that owns the window. Returns how many were made.
    /// </summary>
    public int MakeWanted()
    {
        if (StartWanted() is not { } batch) return 0;
        batch.Rasterized.Wait();
        Upload(batch, int.MaxValue);
        return batch.Count;
    }

    /// <summary>
    /// Starts rasterizing every wanted picture on worker threads and forgets the wish list; the batch is
    /// uploaded later with <see cref="Upload"/>. Null when nothing is wanted.
    /// </summary>
    public PictureBatch? StartWanted()
    {
        // The wish list is empty on nearly every frame: the work that captures it lives in its own method,
        // so an empty call allocates nothing.
        if (_wanted.Count == 0) return null;
        var items = _wanted.ToArray();
        _wanted.Clear();
        _wantedKeys.Clear();
        return Start(items);
    }

    private PictureBatch Start((SpriteAsset Sprite, int StepX, int StepY)[] items) => new(items, Task.Run(() =>
    {
        var bitmaps = new SKBitmap?[items.Length];
        Parallel.For(0, items.Length, i => bitmaps[i] = Rasterize(items[i].Sprite, items[i].StepX, items[i].StepY));
        return bitmaps;
    }));

    /// <summary>Uploads up to <paramref name="most"/> pictures of a batch whose rasterizing is done; nothing before then.</summary>
    public void Upload(PictureBatch batch, int most)
    {
        if (!batch.Rasterized.IsCompleted) return;
        var bitmaps = batch.Rasterized.Result;
        for (; most > 0 && batch.Uploaded < batch.Count; most--, batch.Uploaded++)
        {
            var (sprite, stepX, stepY) = batch.Items[batch.Uploaded];
            var key = (sprite.FullPath, stepX, stepY);
            var bitmap = bitmaps[batch.Uploaded];
            // Made meanwhile by a frame that could not wait for the batch.
            if (_textures.Contains(key)) bitmap?.Dispose();
            else _textures.Add(key, Upload(sprite, bitmap), true);
        }
    }

    /// <summary>Frees the bitmaps of a batch that will not be uploaded.</summary>
    public static void Abandon(PictureBatch batch)
    {
        if (!batch.Rasterized.IsCompleted) batch.Rasterized.Wait();
        for (var i = batch.Uploaded; i < batch.Count; i++) batch.Rasterized.Result[i]?.Dispose();
        batch.Uploaded = batch.Count;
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
