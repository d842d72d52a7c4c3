using Game.Visibility;

namespace Game.Modes;

/// <summary>
/// A blend-table rule of the colour-blind palette: each listed alpha control's blend rows take the colours
/// and dims of the matching row of the palette's table (rows line up with the control's own rows).
/// </summary>
public sealed class ColorblindACBlendItem
{
    public AlphaControl?[] alphaControls = [];
    public AlphaControlBlendColorItem[] defaultColors = [];
    public AlphaControlBlendColorItem[] colorBlindColors = [];

    public ColorblindACBlendItem() { }

    public ColorblindACBlendItem(AlphaControl?[] aControls, AlphaControlBlendColorItem[] defColors, AlphaControlBlendColorItem[] cbColors)
    {
        alphaControls = aControls;
        defaultColors = defColors;
        colorBlindColors = cbColors;
    }
}
