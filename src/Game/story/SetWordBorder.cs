using System.Numerics;
using Engine;

namespace Game.Story;

/// <summary>
/// Frames a word's text: fits the rectangle behind it to the text's width (when <see cref="setRectangle"/>)
/// and lays its four border strips of <see cref="strokeWeight"/> along the rectangle's edges. Run once as
/// the scene is built.
/// </summary>
public sealed class SetWordBorder : Behaviour
{
    /// <summary>
    /// The engine lays text out only when it draws, so the width is estimated from the characters: an
    /// average glyph of the Latin and Cyrillic faces is about 0.6 of the line height.
    /// </summary>
    public const float AverageGlyphWidth = 0.6f;

    public SceneObject? text;
    public SceneObject? rectangle;
    public float strokeWeight = 0.04f;
    public float rectangleWidth, rectangleHeight;
    public SceneObject? topBorder, bottomBorder, leftBorder, rightBorder;
    public float scaleDelta, textBoundsSize, textBoxSize;
    public float rectSidesSize = 0.2f;
    public bool setRectangle;

    protected override void OnStart() => setBorder();

    public void setBorder()
    {
        if (!rectangle) return;
        var box = rectangle!.Transform;
        if (setRectangle && text?.GetComponent<TextLabel>() is { } label)
        {
            textBoundsSize = TextWidth(label) * text.Transform.LossyScale.X;
            var local = box.LocalScale.X;
            scaleDelta = local != 0f ? (local - box.LossyScale.X) / local : 0f;
            textBoxSize = textBoundsSize * (scaleDelta + 1f);
            box.LocalScale = new Vector3(textBoxSize + 2f * rectSidesSize, 0.75f, box.LocalScale.Z);
        }
        rectangleWidth = box.LocalScale.X;
        rectangleHeight = box.LocalScale.Y;
        var z = leftBorder ? leftBorder!.Transform.LocalPosition.Z : 0f;
        var side = new Vector3(strokeWeight, rectangleHeight - 2f * strokeWeight, 1f);
        var sideX = rectangleWidth / 2f - strokeWeight / 2f;
        Place(leftBorder, side, new Vector3(-sideX, 0f, z));
        Place(rightBorder, side, new Vector3(sideX, 0f, z));
        var edge = new Vector3(rectangleWidth, strokeWeight, 1f);
        var edgeY = rectangleHeight / 2f - strokeWeight / 2f;
        Place(topBorder, edge, new Vector3(0f, edgeY, z));
        Place(bottomBorder, edge, new Vector3(0f, -edgeY, z));
    }

    /// <summary>The label's width in its own units: characters of its longest line times the average glyph.</summary>
    public static float TextWidth(TextLabel label)
    {
        var longest = 0;
        foreach (var line in label.Text.Split('\n')) longest = Math.Max(longest, line.Length);
        return longest * AverageGlyphWidth * label.FontSize * label.CharacterSize / 10f;
    }

    private static void Place(SceneObject? border, Vector3 scale, Vector3 position)
    {
        if (!border) return;
        border!.Transform.LocalScale = new Vector3(scale.X, scale.Y, border.Transform.LocalScale.Z);
        border.Transform.LocalPosition = position;
    }
}
