using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Engine.Desktop;

/// <summary>
/// Recognises a picture that is one opaque flat colour over its whole view box (a scene cover, a menu
/// scrim): an &lt;svg&gt; whose only drawn element is a &lt;rect&gt; covering the view box with an opaque
/// "#RRGGBB" fill and nothing else that could change the look (no stroke, opacity, transform or style).
/// Such a picture is drawn as a tinted fill and never rasterized. Anything the check does not know
/// makes the picture an ordinary one, so a wrong "no" only costs a texture.
/// </summary>
public static class FlatPicture
{
    private static readonly string[] RootAttributes = ["width", "height", "viewBox", "version"];
    private static readonly string[] RectAttributes = ["x", "y", "width", "height", "fill"];
    private static readonly string[] QuietElements = ["title", "desc", "metadata"];

    /// <summary>The picture's colour when the file is one flat opaque rectangle over its view box.</summary>
    public static bool TryRead(string fullPath, float svgWidth, float svgHeight, out Color color)
    {
        color = Color.White;
        XElement root;
        try
        {
            using var reader = XmlReader.Create(fullPath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            root = XElement.Load(reader);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (root.Name.LocalName != "svg" || !OnlyAttributes(root, RootAttributes)) return false;
        if (root.Attribute("viewBox")?.Value is { } viewBox && !ViewBoxAtOrigin(viewBox, svgWidth, svgHeight)) return false;
        var drawn = root.Elements().Where(e => Array.IndexOf(QuietElements, e.Name.LocalName) < 0).ToList();
        if (drawn is not [{ } rect] || rect.Name.LocalName != "rect" || rect.HasElements || !OnlyAttributes(rect, RectAttributes)) return false;
        if (!Is(Value(rect, "x", "0"), 0) || !Is(Value(rect, "y", "0"), 0) || !Is(Value(rect, "width", ""), svgWidth) || !Is(Value(rect, "height", ""), svgHeight)) return false;
        // Only "#RRGGBB": a fill with its own alpha is not opaque.
        var fill = Value(rect, "fill", "");
        return fill.Length == 7 && Color.TryParseHex(fill, out color);
    }

    private static bool OnlyAttributes(XElement element, string[] allowed)
    {
        foreach (var a in element.Attributes())
        {
            if (a.IsNamespaceDeclaration) continue;
            if (a.Name.NamespaceName.Length > 0 || Array.IndexOf(allowed, a.Name.LocalName) < 0) return false;
        }
        return true;
    }

    private static string Value(XElement element, string attribute, string fallback) => element.Attribute(attribute)?.Value.Trim() ?? fallback;

    private static bool ViewBoxAtOrigin(string viewBox, float width, float height)
    {
        var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4 && Is(parts[0], 0) && Is(parts[1], 0) && Is(parts[2], width) && Is(parts[3], height);
    }

    private static bool Is(string text, float value) =>
        (text == "100%" && value > 0) || (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v == value);
}
