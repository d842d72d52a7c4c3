namespace Engine.Desktop.Text;

/// <summary>
/// What to draw: the text, its fonts and its layout, all sizes in pixels. Equal requests give equal
/// results, so the rasterizer caches by request.
/// </summary>
/// <param name="Text">The label text; "\n" starts a new line, a tab advances four spaces.</param>
/// <param name="Rich">Whether <c>&lt;font="Name"&gt;</c> tags switch fonts (a rich label) or show as text (a plain label).</param>
/// <param name="Font">The font asset outside tags; "" is the default font.</param>
/// <param name="LinePixels">
/// The height of one line in pixels at zero line spacing. Every font of the text is drawn at the same
/// em size, the one at which the default font's ascent, descent and gap fill this height, so a
/// Chinese line and a Latin line of one label size match.
/// </param>
/// <param name="CharacterSpacing">Extra space between characters, in hundredths of an em (negative narrows).</param>
/// <param name="LineSpacing">Extra space between lines, in hundredths of <paramref name="LinePixels"/>.</param>
/// <param name="Alignment">How lines align against each other and in the box.</param>
/// <param name="VerticalAlignment">Which height of the text block sits at the anchor or in the box.</param>
/// <param name="WrapWidth">
/// When positive, lines wrap to this width and the text sits in a box of this width centred on the
/// anchor; when zero, lines only break at "\n" and the anchor is the left edge, centre or right edge
/// of the widest line, by <paramref name="Alignment"/>.
/// </param>
/// <param name="BoxHeight">
/// When positive, the text sits in a box of this height centred on the anchor (top, middle or bottom
/// of the box); when zero, the anchor is the top, middle or bottom of the text block itself.
/// <see cref="VerticalAlignment.GeometryMidline"/> always puts the middle of the drawn glyphs on the anchor.
/// </param>
public readonly record struct TextRequest(
    string Text,
    bool Rich,
    string Font,
    float LinePixels,
    float CharacterSpacing = 0f,
    float LineSpacing = 0f,
    HorizontalAlignment Alignment = HorizontalAlignment.Center,
    VerticalAlignment VerticalAlignment = VerticalAlignment.Middle,
    float WrapWidth = 0f,
    float BoxHeight = 0f);
