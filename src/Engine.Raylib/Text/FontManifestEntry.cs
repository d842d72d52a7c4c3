namespace Engine.Desktop.Text;

/// <summary>One font asset as fonts.yaml lists it; the reader fills the properties.</summary>
public sealed class FontManifestEntry
{
    /// <summary>The asset name labels and font tags use; "" is the default font.</summary>
    public string? Name { get; set; }

    /// <summary>The font file, relative to the fonts folder.</summary>
    public string? File { get; set; }

    /// <summary>The face of a font collection (.ttc); 0 for a single-face file.</summary>
    public int Face { get; set; }

    /// <summary>An optional file used instead of <see cref="File"/> for a text that contains kana.</summary>
    public string? KanaFile { get; set; }
}
