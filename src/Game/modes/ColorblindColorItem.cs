using Engine;
using Game.Visibility;

namespace Game.Modes;

/// <summary>
/// A colour rule of the colour-blind palette: the listed alpha controls take the palette's yellow
/// (<see cref="yellow"/>) or this rule's own colour pair (<see cref="setColor"/>, which wins when both are
/// set), and dim by <see cref="dim"/> in the colour-blind palette.
/// </summary>
public sealed class ColorblindColorItem
{
    public AlphaControl?[] alphaControls = [];
    public bool yellow;
    public bool setColor;
    public Color defaultColor;
    public Color colorBlindColor;
    public float dim;

    public ColorblindColorItem() { }

    public ColorblindColorItem(AlphaControl?[] aControls, Color defColor, Color cBlindColor, float d, bool y, bool setC)
    {
        alphaControls = aControls;
        defaultColor = defColor;
        colorBlindColor = cBlindColor;
        dim = d;
        yellow = y;
        setColor = setC;
    }
}
