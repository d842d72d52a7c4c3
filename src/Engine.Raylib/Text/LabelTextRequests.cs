namespace Engine.Desktop.Text;

/// <summary>
/// The rasterizer request for a label component, following the labels' size conventions.
/// <paramref name="pixelsPerUnit"/> is how many screen pixels one world unit of the label's object
/// covers (camera zoom times the object's scale), so the text is rasterized at the size it is seen.
/// </summary>
public static class LabelTextRequests
{
    /// <summary>A plain label: line height FontSize × CharacterSize / 10 units; its line spacing is a factor of that height; tags show as text.</summary>
    public static TextRequest For(TextLabel label, float pixelsPerUnit) => new(
        label.Text,
        Rich: false,
        label.Font,
        LinePixels: label.FontSize * label.CharacterSize / 10f * pixelsPerUnit,
        LineSpacing: (label.LineSpacing - 1f) * 100f,
        Alignment: label.Alignment,
        VerticalAlignment: label.Anchor);

    /// <summary>A rich label: line height FontSize / 10 units, wrapped to and aligned in its box.</summary>
    public static TextRequest For(RichTextLabel label, float pixelsPerUnit) => new(
        label.Text,
        Rich: true,
        label.Font,
        LinePixels: label.FontSize / 10f * pixelsPerUnit,
        label.CharacterSpacing,
        label.LineSpacing,
        label.Alignment,
        label.VerticalAlignment,
        WrapWidth: MathF.Max(0f, label.Size.X) * pixelsPerUnit,
        BoxHeight: MathF.Max(0f, label.Size.Y) * pixelsPerUnit);
}
