namespace Game.Core;

/// <summary>
/// A fade that shows and hides a group of objects with their colliders, as controls and completion
/// detectors drive it: flip <see cref="isActive"/> and it fades towards shown (up to
/// <see cref="maxAlpha"/>) or hidden at <see cref="speed"/>.
/// </summary>
public interface IFade
{
    bool isActive { get; set; }

    float maxAlpha { get; set; }

    float speed { get; set; }

    /// <summary>The first object the fade lists, whose alpha tells how far a fade has gone; null when it lists none.</summary>
    Engine.SceneObject? FirstFadeObject { get; }
}
