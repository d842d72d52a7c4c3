namespace Engine;

/// <summary>
/// Measures labels with the fonts that draw them. The desktop host gives one; headless worlds have none
/// unless a test or tool sets it, and code that asks must cope without.
/// </summary>
public interface ITextMeasure
{
    /// <summary>
    /// The advance width of the label's widest line in the label's own units (before its object's scale):
    /// what its characters advance as they are drawn, each character in the font that has it.
    /// </summary>
    float Width(TextLabel label);
}
