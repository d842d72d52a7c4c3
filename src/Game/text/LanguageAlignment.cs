using Engine;

namespace Game.Text;

/// <summary>How a rich text label in a given language is aligned inside its box.</summary>
public readonly record struct LanguageAlignment(HorizontalAlignment Horizontal, VerticalAlignment Vertical)
{
    /// <summary>Writes both alignments into the label.</summary>
    public void ApplyTo(RichTextLabel label)
    {
        label.Alignment = Horizontal;
        label.VerticalAlignment = Vertical;
    }
}
