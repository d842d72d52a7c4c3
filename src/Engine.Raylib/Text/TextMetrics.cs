namespace Engine.Desktop.Text;

/// <summary>
/// The measured layout of a request, in pixels. Ink coordinates are relative to the anchor with y
/// pointing down; an empty ink box (nothing visible) has Left = Right and Top = Bottom = 0.
/// </summary>
/// <param name="Width">The advance width of the widest line, trailing spaces excluded.</param>
/// <param name="Height">The height of the text block: one line height plus the pitch of every further line.</param>
/// <param name="LineWidths">The advance width of each line, top to bottom.</param>
/// <param name="MissingCharacters">The characters no shipped font has, in text order (each drawn as the missing-glyph box).</param>
public sealed record TextMetrics(
    float Width,
    float Height,
    IReadOnlyList<float> LineWidths,
    float InkLeft,
    float InkTop,
    float InkRight,
    float InkBottom,
    IReadOnlyList<int> MissingCharacters)
{
    public int LineCount => LineWidths.Count;

    public int MissingGlyphs => MissingCharacters.Count;

    public float InkWidth => InkRight - InkLeft;

    public float InkHeight => InkBottom - InkTop;
}
