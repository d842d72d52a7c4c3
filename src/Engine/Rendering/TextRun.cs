namespace Engine;

/// <summary>A piece of label text drawn with one font asset ("" is the default font).</summary>
public readonly record struct TextRun(string Text, string Font);
