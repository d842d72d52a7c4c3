namespace Game.Core;

/// <summary>
/// The map camera as the text and menu behaviours see it: switched off while a text is held, so the map
/// does not scroll under the finger, and read for how far the current drag has gone.
/// </summary>
public interface IMapCamera
{
    bool Enabled { get; set; }

    /// <summary>The current drag's travel in world units, signed (up the screen is positive).</summary>
    float mouseOffset { get; }

    /// <summary>When false the camera holds still for this frame's drag (a hold is being read).</summary>
    bool refresh { get; set; }
}
