namespace Game.Core;

/// <summary>The story book's back button as the portal's gate reaches it: it closes the book before the gate's scene load.</summary>
public interface IStoryBackButton
{
    /// <summary>Set by the gate: the close makes no click and leaves the pager where the gate put it.</summary>
    bool callFromBonusMapButton { get; set; }

    /// <summary>Closes the book as a press on the button does.</summary>
    void CloseBook();
}
