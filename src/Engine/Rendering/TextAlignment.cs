namespace Engine;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,

    /// <summary>Centred on the middle of the glyphs' drawn bounds rather than on the line box (used for CJK).</summary>
    GeometryMidline,
}
