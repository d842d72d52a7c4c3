using Engine;

namespace Game.Text;

/// <summary>
/// A sentence put together part by part from a slider: each step up shows the next part in
/// <see cref="textPartsOrder"/>, each step down hides the last one shown, and the visible parts stay in
/// their array order, side by side and centred on x 0. A part's object stands at the part's left edge;
/// its width is its label's box width in canvas pixels times <see cref="canvasScale"/>, the world units
/// of a canvas pixel (the canvas is the screen: its pixel height is the screen's). A jump of the slider
/// by several steps in one frame shows or hides one part only.
/// </summary>
public sealed class TextController : Behaviour
{
    public ValueSlider? slider;
    public SceneObject? canvas;
    public RichTextLabel?[] textParts = [];
    public int[] textPartsOrder = [];
    // Scene data may set this; nothing here reads it.
    public float textGap;
    public int progressCounter;
    public int prevProgressCounter;
    // Scene data may set this; nothing here reads it.
    public RichTextLabel? currentText;
    public int currOrder = -1;
    public int textPartsIndex;
    public int prevTextPartsIndex;
    public float allTextWidth;
    public float canvasScale;
    public int visibleCount;

    protected override void OnStart()
    {
        currOrder = -1;
        slider?.SetValue(progressCounter);
        var height = World.Screen.Height;
        canvasScale = height > 0 && World.MainCamera is { } camera ? 2f * camera.OrthographicSize / height : 0f;
        foreach (var part in textParts)
        {
            if (part is null) continue;
            setOpacity(part, 0f);
            resetTextXPosition(part);
        }
        prevProgressCounter = progressCounter;
    }

    protected override void OnTick()
    {
        if (slider is null) return;
        progressCounter = (int)slider.value;
        if (progressCounter > prevProgressCounter) changeText(1);
        else if (progressCounter < prevProgressCounter) changeText(0);
        prevProgressCounter = progressCounter;
    }

    /// <summary>For a button: the slider one step up.</summary>
    public void addText() => slider?.SetValue(slider.value + 1f);

    /// <summary>For a button: the slider one step down.</summary>
    public void removeText() => slider?.SetValue(slider.value - 1f);

    /// <summary>Shows the next part (<paramref name="action"/> 1) or hides the last one shown (0).</summary>
    public void changeText(int action)
    {
        if (action == 1) ShowNext();
        else if (action == 0) HideLast();
    }

    /// <summary>True when no part after <paramref name="index"/> in the array is visible.</summary>
    public bool LastInVisibleRow(int index)
    {
        for (var i = index + 1; i < textParts.Length; i++)
            if (Visible(i)) return false;
        return true;
    }

    /// <summary>The first array index whose order is <paramref name="order"/>, or -1.</summary>
    public int indexByOrder(int order)
    {
        for (var i = 0; i < textPartsOrder.Length; i++)
            if (textPartsOrder[i] == order) return i;
        return -1;
    }

    public static void setOpacity(RichTextLabel text, float opacity) => text.Color = text.Color.WithAlpha(opacity);

    public static void moveTextBy(RichTextLabel text, float X)
    {
        var p = text.Transform.Position;
        text.Transform.Position = p with { X = p.X + X };
    }

    public static void moveTextTo(RichTextLabel text, float X) => text.Transform.Position = text.Transform.Position with { X = X };

    public static void resetTextXPosition(RichTextLabel text) => moveTextTo(text, 0f);

    private void ShowNext()
    {
        if (currOrder >= textParts.Length - 1) return;
        var index = indexByOrder(currOrder + 1);
        if (index < 0 || textParts[index] is not { } part) return;
        prevTextPartsIndex = textPartsIndex;
        currOrder += 1;
        textPartsIndex = index;
        var w = Width(part);
        if (LastInVisibleRow(index))
        {
            setOpacity(part, 1f);
            moveTextBy(part, allTextWidth / 2f);
        }
        else
        {
            var next = FirstVisibleAfter(index)!;
            setOpacity(part, 1f);
            moveTextTo(part, next.Transform.Position.X);
            MoveVisibleAfter(index, w);
        }
        MoveVisible(-w / 2f);
        visibleCount += 1;
        allTextWidth += w;
    }

    private void HideLast()
    {
        if (currOrder < 0) return;
        var index = indexByOrder(currOrder);
        if (index < 0 || textParts[index] is not { } part) return;
        var w = Width(part);
        var last = LastInVisibleRow(index);
        setOpacity(part, 0f);
        if (!last) MoveVisibleAfter(index, -w);
        resetTextXPosition(part);
        MoveVisible(w / 2f);
        visibleCount -= 1;
        allTextWidth -= w;
        var removed = currOrder;
        currOrder -= 1;
        textPartsIndex = prevTextPartsIndex;
        prevTextPartsIndex = Math.Max(0, indexByOrder(removed - 2));
    }

    private float Width(RichTextLabel part) => part.Size.X * canvasScale;

    private bool Visible(int index) => textParts[index] is { } part && part.Color.A > 0f;

    private RichTextLabel? FirstVisibleAfter(int index)
    {
        for (var i = index + 1; i < textParts.Length; i++)
            if (Visible(i)) return textParts[i];
        return null;
    }

    private void MoveVisibleAfter(int index, float x)
    {
        for (var i = index + 1; i < textParts.Length; i++)
            if (Visible(i)) moveTextBy(textParts[i]!, x);
    }

    private void MoveVisible(float x)
    {
        for (var i = 0; i < textParts.Length; i++)
            if (Visible(i)) moveTextBy(textParts[i]!, x);
    }
}
