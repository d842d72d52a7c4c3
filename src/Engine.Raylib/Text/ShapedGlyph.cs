namespace Engine.Desktop.Text;

/// <summary>A glyph of a cluster, offset in pixels from the cluster's pen position (y down).</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, float X, float Y);
