namespace Game.Story;

/// <summary>Names of the story book's objects that words and buttons look up.</summary>
internal static class StoryNames
{
    /// <summary>The persistent story book.</summary>
    public const string Book = "HiddenStory";

    /// <summary>The menu's story button, which opens the book and carries the unread badge.</summary>
    public const string StoryButton = Game.Core.MenuPaths.Root + "/MenuButton/StoryButton";
}
