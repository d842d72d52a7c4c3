namespace Game.Text;

/// <summary>
/// A loaded text resource: its path without extension (as the log names it) and its whole text.
/// </summary>
public sealed record TextResource(string Path, string Text);
