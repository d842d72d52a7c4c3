using Engine;

namespace Game.Core;

/// <summary>A level's expert-mode counter as the completion detector reads it for the prize.</summary>
public interface IExpertMode
{
    /// <summary>The counter's object; it counts only while its parent is active.</summary>
    SceneObject SceneObject { get; }

    /// <summary>Moves within which the level earns gold.</summary>
    int goldMoves { get; }

    /// <summary>Moves within which the level earns silver.</summary>
    int silverMoves { get; }
}
