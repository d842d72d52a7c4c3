using System.Numerics;

namespace Engine;

public enum SpriteDrawMode
{
    /// <summary>The picture at its own size times the object's scale.</summary>
    Simple,

    /// <summary>The picture stretched to <see cref="SpriteRenderer.Size"/>, its borders kept at their size.</summary>
    Sliced,
}

/// <summary>Draws a vector picture centred on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteAsset? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Drawn size in world units for sliced sprites; a negative component flips that axis.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Slice borders in world units: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Color DrawColor => Color * Material.Color;

    /// <summary>The drawn size before the object's scale.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Sliced || Sprite is null
        ? Size
        : new Vector2(Sprite.WorldWidth, Sprite.WorldHeight);
}
