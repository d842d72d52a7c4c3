using Engine;

namespace Game.Visibility;

/// <summary>One row of an alpha control's blend table: the colour and dimming reached at a blend value.</summary>
public sealed class AlphaControlBlendColorItem
{
    public Color blendColor;
    public float animPoint;
    public float dimSize;

    public AlphaControlBlendColorItem() { }

    public AlphaControlBlendColorItem(Color color, float aPoint, float d)
    {
        blendColor = color;
        animPoint = aPoint;
        dimSize = d;
    }
}
