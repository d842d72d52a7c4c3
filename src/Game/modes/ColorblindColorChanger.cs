using Engine;

namespace Game.Modes;

/// <summary>
/// The colour-blind palette's rules for one scene: which alpha controls take which colour and dim, which
/// blend tables change and which locks use another faintest line. The menu's toggle applies them through
/// <see cref="SetColor"/>; the changer also applies the palette on its own first tick when it is on, and
/// whenever <see cref="cbMode"/> is changed.
/// </summary>
public sealed class ColorblindColorChanger : Behaviour
{
    public ColorblindColorItem[]? colorItems;
    public ColorblindACBlendItem[]? blendItems;
    public ColorblindCircularLockItem[]? circularLockItems;
    public Color colorblindYellowColor = new(1f, 0.95f, 0f, 1f);
    public Color defaultYellowColor = new(1f, 0.9f, 0f, 1f);
    public bool cbMode;
    public bool prevcbMode;
    public bool initialize = true;
    public ColorBlindModeMenuButton? colorBlindModeMenuButton;

    protected override void OnStart() => colorBlindModeMenuButton = World.FindFirst<ColorBlindModeMenuButton>();

    protected override void OnTick()
    {
        if (initialize)
        {
            // Without the menu's toggle the scene keeps the colours it was drawn in.
            cbMode = prevcbMode = colorBlindModeMenuButton?.colorBlindMode ?? false;
            if (cbMode) SetColor(true);
            initialize = false;
        }
        if (cbMode != prevcbMode) SetColor(cbMode);
        prevcbMode = cbMode;
    }

    /// <summary>Applies one palette to every listed control, blend table and lock.</summary>
    public void SetColor(bool colorBlindMode)
    {
        if (colorItems is not null)
            foreach (var item in colorItems) ApplyColour(item, colorBlindMode);
        if (blendItems is not null)
            foreach (var item in blendItems) ApplyBlend(item, colorBlindMode);
        if (circularLockItems is not null)
            foreach (var item in circularLockItems)
                if (item.script is not null) item.script.lineMinAlpha = colorBlindMode ? item.colorBlindMinAlpha : item.defaultMinAlpha;
    }

    private void ApplyColour(ColorblindColorItem item, bool on)
    {
        foreach (var control in item.alphaControls)
        {
            // A control switched off keeps its colour: only the blend tables reach it.
            if (control is null || !control.IsActiveAndEnabled) continue;
            if (item.yellow) control.renderColor = on ? colorblindYellowColor : defaultYellowColor;
            if (item.setColor) control.renderColor = on ? item.colorBlindColor : item.defaultColor;
            control.dimSize = on ? item.dim : 0f;
            control.SetAlpha();
        }
    }

    private static void ApplyBlend(ColorblindACBlendItem item, bool on)
    {
        var table = on ? item.colorBlindColors : item.defaultColors;
        foreach (var control in item.alphaControls)
        {
            if (control?.blendColors is not { } rows) continue;
            // Rows beyond the palette's table keep what they have.
            for (var k = 0; k < rows.Length && k < table.Length; k++)
            {
                if (rows[k] is null || table[k] is null) continue;
                rows[k].blendColor = table[k].blendColor;
                rows[k].dimSize = table[k].dimSize;
            }
            control.SetAlpha();
        }
    }
}
