namespace Engine;

/// <summary>
/// A glow over the bright parts of the camera's picture. Pixels brighter than <see cref="Threshold"/>
/// (0..1 of luminance) bleed light around them; a lower threshold makes more of the picture glow.
/// The host reads the values every frame, so behaviours can animate them.
/// </summary>
public sealed class BloomEffect : Component
{
    public float Threshold { get; set; } = 0.8f;

    public float Intensity { get; set; } = 1f;

    /// <summary>Radius of the glow as a fraction of the view height.</summary>
    public float Radius { get; set; } = 0.02f;
}
