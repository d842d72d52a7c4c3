namespace Game.Puzzle;

/// <summary>
/// What the shared dial steps of a bridge (<see cref="BridgeDialSteps"/>) read and write on the bridge that
/// owns them: its dial, its tracking fields (by reference, so each bridge keeps its own public fields) and its
/// two item operations.
/// </summary>
internal interface IBridgeDial
{
    CircularAnimation? Dial { get; }

    CircularObjectController? Controller { get; }

    List<float> Anchors { get; }

    BridgeDialTravel Travel { get; }

    ref float ParentAnimProgress { get; }

    ref float AnimationProgress { get; }

    ref float Direction { get; }

    ref int StartIndex { get; }

    ref int NextIndex { get; }

    ref float PrevPointRotation { get; }

    ref int PrevSwapPoint { get; }

    void swapItemsInStack();

    void setDefaultClip();
}
