namespace Engine;

/// <summary>What a curve writes on its target object.</summary>
public enum CurvePropertyKind
{
    /// <summary>A local position axis.</summary>
    Position,

    /// <summary>A local Euler angle in degrees.</summary>
    Rotation,

    /// <summary>A local scale axis.</summary>
    Scale,

    /// <summary>The object's own active flag: on at values of 0.5 and above.</summary>
    Active,

    /// <summary>A channel of the <see cref="SpriteRenderer"/>'s colour.</summary>
    SpriteColor,

    /// <summary>A channel of the material colour of the object's first <see cref="Renderer"/>.</summary>
    MaterialColor,

    /// <summary>A channel of the colour of the object's <see cref="TextLabel"/> or <see cref="RichTextLabel"/>.</summary>
    TextColor,

    /// <summary>A public float, int or bool field or settable property of a component, by type and member name.</summary>
    Member,
}
