using Engine;

namespace Game.Core;

/// <summary>
/// The menu's screen adaptation as a level's expert counter reads it to stand under the story button, and
/// as the level texts read the scale they take on the view's shape.
/// </summary>
public interface IScreenLayout
{
    /// <summary>The story button the layout pins below the top edge, if the menu has one.</summary>
    SceneObject? hiddenStoryButton { get; }

    /// <summary>True on a 3:4-or-wider view.</summary>
    bool tablet { get; }

    /// <summary>How far below the story button the expert counter stands on a tablet view.</summary>
    float expertMode_4_3_offset { get; }

    /// <summary>How far below the story button the expert counter stands on a taller view.</summary>
    float expertMode_9_16_offset { get; }

    /// <summary>The scale of level texts on the current view's shape (1 on phone shapes).</summary>
    float levelTextScale { get; }

    /// <summary>The scale of level texts on a tablet view.</summary>
    float levelTextScale_iPad { get; }
}
