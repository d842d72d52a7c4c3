namespace Engine.Desktop.Text;

/// <summary>
/// The smallest piece a line can break around: one character, or the characters HarfBuzz shaped
/// together (a ligature, a letter with its marks). Its glyphs are
/// <see cref="GlyphCount"/> entries of the paragraph's glyph list from <see cref="FirstGlyph"/>.
/// </summary>
internal readonly record struct ShapedCluster(int Codepoint, float Advance, int FirstGlyph, int GlyphCount);
