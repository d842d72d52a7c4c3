using System.Numerics;
using Engine.Desktop.Text;

namespace Engine.Desktop;

/// <summary>
/// Draws text labels (a <see cref="TextLabel"/> through its <see cref="MeshRenderer"/>, and
/// <see cref="RichTextLabel"/>s): the text rasterizer makes a white image at the size the label is
/// seen, which is uploaded once and drawn as a quad through the label's transform, tinted by its draw
/// colour. The seen size is rounded up to quarter-octave steps so a label that scales smoothly is not
/// rasterized every frame. Textures are kept within <see cref="BudgetBytes"/>, least recently drawn
/// unloaded first.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    /// <summary>Text textures kept at most, in bytes: every label of every scene in ten languages fits.</summary>
    public const long BudgetBytes = 48L << 20;

    private readonly TextRasterizer _rasterizer;
    private readonly ILog _log;
    private readonly TextureBudget<TextRequest, (TextImage Image, float PixelsPerUnit)> _textures = new(BudgetBytes);

    /// <summary>Bytes of the text textures alive now.</summary>
    public long Bytes => _textures.Bytes;

    public TextDrawer(TextRasterizer rasterizer, ILog log)
    {
        _rasterizer = rasterizer;
        _log = log;
    }
    /// <summary>Draws the plain label on the renderer's object; returns the number of quads drawn (0 or 1).</summary>
    public int Draw(MeshRenderer renderer, in CameraProjection projection, DrawList list)
    {
        if (renderer.SceneObject.GetComponent<TextLabel>() is not { } label || label.Text.Length == 0) return 0;
        return TryPlace(renderer, projection, out var toPixels, out var ppu) ? Draw(renderer, toPixels, LabelTextRequests.For(label, ppu), ppu, list) : 0;
    }

    /// <summary>Draws the rich label; returns the number of quads drawn (0 or 1).</summary>
    public int Draw(RichTextLabel label, in CameraProjection projection, DrawList list)
    {
        if (label.Text.Length == 0) return 0;
        return TryPlace(label, projection, out var toPixels, out var ppu) ? Draw(label, toPixels, LabelTextRequests.For(label, ppu), ppu, list) : 0;
    }

    /// <summary>The label's matrix to target pixels and the pixels per unit to rasterize at; false when nothing would show.</summary>
    private static bool TryPlace(Renderer renderer, in CameraProjection projection, out Matrix3x2 toPixels, out float ppu)
    {
        toPixels = renderer.Transform.WorldMatrix * projection.WorldToPixels;
        ppu = 0f;
        if (renderer.DrawColor.A <= 0f || !SpriteDrawer.TryScale(toPixels, out var seen)) return false;
        ppu = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(seen) * 4f - 1e-3f) / 4f);
        return true;
    }

    private int Draw(Renderer renderer, in Matrix3x2 toPixels, in TextRequest request, float ppu, DrawList list)
    {
        var color = renderer.DrawColor;
        var entry = _textures.Use(request) ?? Load(request, ppu);
        if (!entry.Valid) return 0;
        var (image, made) = entry.Info;
        var k = 1f / made;
        var quad = new SpriteQuad(-image.AnchorX * k, (image.AnchorY - image.Height) * k, (image.Width - image.AnchorX) * k, image.AnchorY * k, 0, 1, 1, 0);
        QuadDrawer.Draw(list, entry.Texture, quad, toPixels, QuadDrawer.Premultiplied(color));
        return 1;
    }

    private unsafe TextureBudget<TextRequest, (TextImage Image, float PixelsPerUnit)>.Entry Load(TextRequest request, float ppu)
    {
        var image = _rasterizer.Rasterize(request);
        if (image.IsEmpty) return _textures.Add(request, null, default);
        fixed (byte* pixels = image.Pixels)
        {
            var texture = TextureUpload.FromPremultipliedPixels(pixels, image.Width, image.Height, _log, "text \"" + Shorten(request.Text) + "\"");
            return _textures.Add(request, texture, (image, ppu));
        }
    }

    /// <summary>Called once per drawn frame: unloads the least recently drawn text textures while over the budget.</summary>
    public void EndFrame() => _textures.EndFrame();

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "…";

    public void Dispose() => _textures.Dispose();
}
