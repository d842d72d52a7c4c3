namespace Engine.Desktop.Text;

/// <summary>Measures labels by laying them out as the rasterizer draws them, at 100 pixels to a unit.</summary>
public sealed class RasterizerTextMeasure(TextRasterizer rasterizer) : ITextMeasure
{
    private const float PixelsPerUnit = 100f;

    public float Width(TextLabel label) => rasterizer.Measure(LabelTextRequests.For(label, PixelsPerUnit)).Width / PixelsPerUnit;
}
