using SkiaSharp;

namespace Engine.Desktop.Text;

/// <summary>
/// One loaded font face: the Skia typeface that rasterizes it and the HarfBuzz font that shapes it.
/// Shaping runs at one unit per font unit, so a shaped run is independent of the drawn size and the
/// layout scales it by <see cref="UnitsPerEm"/>. Vertical metrics are in ems (ascent positive up).
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly HarfBuzzSharp.Blob _blob;
    private readonly HarfBuzzSharp.Face _face;

    private FontFace(string path, SKTypeface typeface, HarfBuzzSharp.Blob blob, HarfBuzzSharp.Face face)
    {
        Path = path;
        Typeface = typeface;
        _blob = blob;
        _face = face;
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        using var font = new SKFont(typeface, 1f);
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        LineGap = metrics.Leading;
    }

    /// <summary>The file the face was read from.</summary>
    public string Path { get; }

    public SKTypeface Typeface { get; }

    internal HarfBuzzSharp.Font Shaper { get; }

    public int UnitsPerEm { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Reads face <paramref name="index"/> of a font file, or returns null with the reason.</summary>
    public static FontFace? Load(string path, int index, out string error)
    {
        error = "";
        var typeface = SKTypeface.FromFile(path, index);
        if (typeface is null)
        {
            error = $"not a font file with a face {index}";
            return null;
        }
        var blob = HarfBuzzSharp.Blob.FromFile(path);
        var face = new HarfBuzzSharp.Face(blob, index);
        if (face.GlyphCount == 0 || face.UnitsPerEm <= 0)
        {
            face.Dispose();
            blob.Dispose();
            typeface.Dispose();
            error = $"face {index} has no glyphs";
            return null;
        }
        return new FontFace(path, typeface, blob, face);
    }

    /// <summary>Whether the face maps the character to a real glyph (not the missing-glyph box).</summary>
    public bool HasGlyph(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out var glyph) && glyph != 0;

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
