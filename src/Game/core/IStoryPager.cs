namespace Game.Core;

/// <summary>The story book's pager as the portal's gate reaches it: the map of each page, and a jump to a page.</summary>
public interface IStoryPager
{
    /// <summary>The map scene of each page, by page index.</summary>
    string[] mapKeys { get; }

    /// <summary>Jumps to the page at the next tick.</summary>
    void InstantMove(int pageIndex);
}
