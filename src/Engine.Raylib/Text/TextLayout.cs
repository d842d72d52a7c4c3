namespace Engine.Desktop.Text;

/// <summary>A request laid out: every glyph placed relative to the anchor, the em size they are drawn at, and the metrics.</summary>
internal sealed record TextLayout(IReadOnlyList<PlacedGlyph> Glyphs, float EmPixels, TextMetrics Metrics);
