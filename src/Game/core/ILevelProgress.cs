namespace Game.Core;

/// <summary>The level's progress sum on its main camera: its presence makes a scene a level.</summary>
public interface ILevelProgress
{
    /// <summary>The level's starting offset plus the goal values of its goal parts, this frame.</summary>
    float levelProgress { get; }
}
