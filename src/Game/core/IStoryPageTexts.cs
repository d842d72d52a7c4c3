namespace Game.Core;

/// <summary>
/// The story book's translated page texts, as the language menu and the press-and-hold area reach them:
/// a language change rebuilds them; while the book is open, a hold over still pages shows them.
/// </summary>
public interface IStoryPageTexts
{
    /// <summary>True while the story book is open.</summary>
    bool BookOpen { get; }

    /// <summary>The pager's page position: a hold counts only while it stays put.</summary>
    float PagesX { get; }

    /// <summary>False holds the pages still while the texts show; true lets them follow a drag again.</summary>
    bool PagesFollowDrag { set; }

    /// <summary>Rebuilds the page translations for the language ("EN" has none).</summary>
    void LoadNewlanguage(string language);

    /// <summary>The hold state: the translations fade in while active and out once the pointer is up.</summary>
    void Hold(bool isActive, bool mouseIsUp);
}
