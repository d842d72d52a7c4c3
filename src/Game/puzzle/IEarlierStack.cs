using Engine;

namespace Game.Puzzle;

/// <summary>
/// What the settling shared by the two earlier stack kinds (<see cref="EarlierStackSettling"/>) reads and
/// writes on the stack it settles: the ring, its current item, the view-all and deletion state, the background.
/// </summary>
internal interface IEarlierStack
{
    List<SceneObject> Items { get; }

    swipeObjectAnimation? CurrentChild { get; }

    float ItemSpeed { get; }

    float NormalizedFrame { get; }

    bool ViewAll { get; }

    SceneObject? Background { get; }

    bool AnimateBackground { get; }

    ref int CurrentIndex { get; }

    ref bool DelAfterStep { get; }

    ref int DelCounter { get; }

    /// <summary>Makes the current item and its scrubbed part follow the current index, kept within the ring.</summary>
    void SelectCurrent();
}
