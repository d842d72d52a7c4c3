namespace Game.Visibility;

/// <summary>What draws an <see cref="AlphaControl"/>'s object; stored as its number in scene data.</summary>
public enum RenderType
{
    /// <summary>A sprite renderer: the sprite colour, or with the material option the material colour.</summary>
    Sprite = 0,

    /// <summary>A mesh renderer: its material colour.</summary>
    Mesh = 1,

    /// <summary>A text label, sorted through the mesh renderer that draws it: the label colour.</summary>
    TextLabel = 2,

    /// <summary>Drawn by nothing the control knows: it keeps its fields and applies nothing.</summary>
    SVG = 3,

    /// <summary>A rich text label: its colour; no sorting.</summary>
    RichText = 4,
}
