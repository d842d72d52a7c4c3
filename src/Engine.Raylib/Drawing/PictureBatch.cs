using SkiaSharp;

namespace Engine.Desktop;

/// <summary>Pictures being rasterized on worker threads, to be uploaded a few at a time (see <see cref="SvgTextureCache.StartWanted"/>).</summary>
public sealed class PictureBatch
{
    internal PictureBatch((SpriteAsset Sprite, int StepX, int StepY)[] items, Task<SKBitmap?[]> rasterized)
    {
        Items = items;
        Rasterized = rasterized;
    }

    internal (SpriteAsset Sprite, int StepX, int StepY)[] Items { get; }

    internal Task<SKBitmap?[]> Rasterized { get; }

    internal int Uploaded { get; set; }

    public int Count => Items.Length;

    /// <summary>True once every picture is uploaded (or abandoned).</summary>
    public bool Done => Uploaded == Count;
}
