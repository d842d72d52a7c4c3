namespace Engine;

/// <summary>
/// A plain text label (no inline tags) drawn by the <see cref="MeshRenderer"/> on its object. Its drawn
/// height per line is <see cref="FontSize"/> × <see cref="CharacterSize"/> / 10 world units.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public int FontSize { get; set; } = 40;

    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>The distance between baselines as a factor of the line height (1 is single spacing).</summary>
    public float LineSpacing { get; set; } = 1f;

    public string Font { get; set; } = "";

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment Anchor { get; set; } = VerticalAlignment.Middle;
}
