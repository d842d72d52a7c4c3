using System.Numerics;
using Engine;

namespace Game.Text;

/// <summary>
/// A label that knows its own width in world units (<see cref="tWidth"/>, measured at start in the
/// fonts that draw it, times its object's world x scale); a press on it moves it right by that width.
/// </summary>
public sealed class TextLabelBehaviour : Behaviour
{
    public float tWidth;

    protected override void OnStart()
    {
        if (GetComponent<TextLabel>() is { } label) tWidth = GetWidth(label);
    }

    /// <summary>
    /// The label's width in world units: the advance of its characters at its size, as they are drawn
    /// (each in the font that has it), times its object's world x scale; 0 where the host measures no text.
    /// </summary>
    public float GetWidth(TextLabel mesh) => (World.TextMeasure?.Width(mesh) ?? 0f) * mesh.Transform.LossyScale.X;

    protected override void OnPointerPress()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + tWidth, p.Y, p.Z);
    }
}
