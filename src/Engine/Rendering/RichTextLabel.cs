using System.Numerics;

namespace Engine;

/// <summary>
/// A text label with inline tags: <c>&lt;font="Name"&gt;</c> switches the font asset until
/// <c>&lt;/font&gt;</c>. Font size is the height of a line in world units × 10; character spacing is
/// in hundredths of an em and line spacing an extra fraction of the line height, in hundredths.
/// Lines wrap at words to <see cref="Size"/>.X when it is positive.
/// </summary>
public sealed class RichTextLabel : Renderer
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public float FontSize { get; set; } = 4f;

    public float CharacterSpacing { get; set; }

    public float LineSpacing { get; set; }

    /// <summary>The font asset used outside font tags; "" is the Latin and Cyrillic default.</summary>
    public string Font { get; set; } = "";

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>The text box in world units, centred on the object.</summary>
    public Vector2 Size { get; set; } = new(10f, 5f);

    public override Color DrawColor => Color * Material.Color;
}
