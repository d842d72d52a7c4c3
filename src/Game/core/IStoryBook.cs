namespace Game.Core;

/// <summary>
/// The persistent story book as the menu and the map buttons reach it: open it, move it out of view,
/// recount its pages and turn its pager. Implemented by the book on the object "HiddenStory".
/// </summary>
public interface IStoryBook
{
    /// <summary>True from the moment the book (or its first-use page) is asked to open until it has faded out.</summary>
    bool isOpen { get; set; }

    /// <summary>Parks the book far below the view (true) or brings it back to cover the view (false).</summary>
    void moveOut(bool move);

    /// <summary>Activates every page and fades the book in.</summary>
    void ShowStory();

    /// <summary>Recounts the pages, new completions included (they wait for the bonus page), and stores the unread count.</summary>
    void CheckPagesAndRefresh();

    /// <summary>Recounts the pages and stores the unread count, without looking for new completions.</summary>
    void RefreshUnreadCounterAndSave();

    /// <summary>Jumps the pager to a page at its next tick.</summary>
    void InstantMove(int pageIndex);

    /// <summary>
    /// A new game or a progress reset: every word unfound and unread, no page complete, the portal idle
    /// at no completion, the story button hidden, the first-use page shown again at the next opening.
    /// </summary>
    void ResetStory();

    /// <summary>The first-use page's fade, when the book has one.</summary>
    IFade? TutorialFade { get; }
}
