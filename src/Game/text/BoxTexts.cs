using Engine;

namespace Game.Text;

/// <summary>How the dialog and label-group texts write a read entry into their labels.</summary>
internal static class BoxTexts
{
    /// <summary>
    /// The text and the entry's settings; an entry without a bracket (settings -1) keeps the label's own
    /// size and spacing, so a box laid out for its English words keeps that layout.
    /// </summary>
    public static void Apply(RichTextLabel label, string text, float fontSize, float characterSpacing, float lineSpacing)
    {
        label.Text = text;
        if (fontSize >= 0f) label.FontSize = fontSize;
        if (characterSpacing != -1f) label.CharacterSpacing = characterSpacing;
        if (lineSpacing != -1f) label.LineSpacing = lineSpacing;
    }
}
