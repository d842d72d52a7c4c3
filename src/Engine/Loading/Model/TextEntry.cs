namespace Engine.Loading;

/// <summary>One "name: text" entry of a <c>with</c> or <c>parameters</c> map, with its line.</summary>
internal sealed record TextEntry(string Name, int Line, string Text);
