using System.Globalization;
using System.Xml;

namespace Engine;

/// <summary>
/// A vector picture (an SVG file under the asset root). Its size in world units is the SVG's own
/// size divided by <see cref="UnitsPerWorldUnit"/>; its pivot is the centre. The host rasterizes the
/// file; the engine only needs the size.
/// </summary>
public sealed class SpriteAsset
{
    /// <summary>How many SVG user units make one world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public SpriteAsset(string path, string fullPath, float svgWidth, float svgHeight)
    {
        Path = path;
        FullPath = fullPath;
        SvgWidth = svgWidth;
        SvgHeight = svgHeight;
    }

    /// <summary>
    /// Stands in for a picture that is missing or cannot be read: one world unit square, drawn by the
    /// host as a chequer that is plainly not part of the art.
    /// </summary>
    public static SpriteAsset Placeholder(string path) => new(path, "", UnitsPerWorldUnit, UnitsPerWorldUnit) { IsPlaceholder = true };

    /// <summary>True for a <see cref="Placeholder"/>, which has no file.</summary>
    public bool IsPlaceholder { get; private init; }

    /// <summary>The asset path as scenes write it, for example "art/Leaf.svg".</summary>
    public string Path { get; }

    public string FullPath { get; }

    public float SvgWidth { get; }

    public float SvgHeight { get; }

    public float WorldWidth => SvgWidth / UnitsPerWorldUnit;

    public float WorldHeight => SvgHeight / UnitsPerWorldUnit;

    /// <summary>Reads the width and height (or the view box) of an SVG file's root element.</summary>
    public static bool TryReadSize(string fullPath, out float width, out float height, out string error)
    {
        width = height = 0;
        error = "";
        try
        {
            using var reader = XmlReader.Create(fullPath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            reader.MoveToContent();
            if (reader.LocalName != "svg") { error = "the root element is not <svg>"; return false; }
            var w = ParseLength(reader.GetAttribute("width"));
            var h = ParseLength(reader.GetAttribute("height"));
            var viewBox = reader.GetAttribute("viewBox");
            if ((w is null || h is null) && viewBox is not null)
            {
                var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4)
                {
                    w ??= ParseLength(parts[2]);
                    h ??= ParseLength(parts[3]);
                }
            }
            if (w is not > 0 || h is not > 0) { error = "the <svg> element has no positive width and height or view box"; return false; }
            width = w.Value;
            height = h.Value;
            return true;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.Ordinal)) trimmed = trimmed[..^2];
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
