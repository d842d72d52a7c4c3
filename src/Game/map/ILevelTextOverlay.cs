namespace Game.Map;

/// <summary>
/// The level-text controller on the main camera. While the player holds the text up, its blur covers the
/// scene and buttons under it must not react to taps.
/// </summary>
public interface ILevelTextOverlay
{
    /// <summary>The current strength of the blur it drives; above 20 the text covers the scene.</summary>
    float BlurStrength { get; }
}
