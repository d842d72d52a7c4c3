using Engine;

namespace Game.Story;

/// <summary>
/// Beside a level word of the first page: links the word to its copy in the book at start, and a press
/// jumps the book's pager to the portal page.
/// </summary>
public sealed class HSWordForceRefresh : Behaviour
{
    public HiddenStoryLevelWord? wordScript;
    // Scenes may set this; nothing reads it.
    public bool changeHSPage;

    protected override void OnStart()
    {
        wordScript = GetComponent<HiddenStoryLevelWord>();
        if (!wordScript || World.Find(StoryNames.Book)?.GetComponent<HiddenStoryBehaviour>() is not { } book) return;
        var pager = book.hsCameraController;
        if (!pager || pager!.buttons.Length < 2 || pager.buttons[1]?.GetComponent<HSPageButton>() is not { } first) return;
        foreach (var part in first.hiddenStoryParts)
            if (part && part!.Name == wordScript!.hiddenStoryWordName) wordScript.hiddenStoryWord = part;
    }

    protected override void OnPointerPress()
    {
        if (World.Find(StoryNames.Book)?.GetComponent<HiddenStoryBehaviour>()?.hsCameraController is { } pager) pager.InstantMove(0);
    }
}
