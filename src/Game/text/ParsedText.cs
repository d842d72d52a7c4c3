namespace Game.Text;

/// <summary>
/// What a read of one entry gives: the display strings in file order (one for a line entry, one per
/// line for a block entry), escaped and tagged, and the entry's settings.
/// </summary>
public sealed record ParsedText(IReadOnlyList<string> Lines, TextSettings Settings);
