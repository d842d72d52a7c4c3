namespace Engine.Desktop.Text;

/// <summary>A glyph at its pen position in pixels relative to the anchor (y down, on the baseline).</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, float X, float Y);
